/*
 * Checks the box that presents an enemy kind during a run: its first-time check, its hold on the
 * game's time, and whether its texts and figures fit. xUnit builds a new instance for each test,
 * so each gets its own RunDriver, and the box is then reached through the static GameMgr.
 */
namespace Vellmoor.Tests;

public sealed class MonsterInfoBoxTests : IDisposable
{
    readonly RunDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AKindIsNewOnceAndItsBoxStopsTimeUntilClosedAtTheBaseSpeed()
    {
        var box = GameMgr._MonsterInfoBox;
        Assert.True(box.NewEnemyCheck(0));
        Assert.False(box.NewEnemyCheck(0));
        // A base speed other than 1 tells a return to m_BasicTime from a return to a fixed 1.
        Func.Instance.m_BasicTime = 1.5f;
        box.InfoBoxOpen_Btn(0);
        game.Step();
        Assert.Equal(0, Time.Scale);
        Assert.Equal(EnemyTable.Current.Rows[0].Name, box.Txt_Title.Text);
        game.Click(game.Find<TextButton>(button => button.Caption.PlainText == Texts.Get("title.close")));
        Assert.False(box.IsShown);
        Assert.Equal(1.5f, Time.Scale);
    }

    [Fact]
    public void WhatEachKindDoesAndItsStoryStandWholeInTheBoxInEveryLanguage()
    {
        var box = GameMgr._MonsterInfoBox;
        foreach (var language in Languages.All)
        {
            game.Speak(language);
            for (var row = 0; row < EnemyTable.Count; row++)
            {
                box.MonsterInfoBoxSet(row);
                var kind = GameMgr._WaveMgr.m_EnemyDB.Rows[row].Kind;
                // The text can shrink to fit, so fitting alone would accept tiny letters; 18 is
                // the floor.
                Assert.True(box.Txt_Skill.Fits && box.Txt_Skill.FittedSize >= 18, $"{language}, {kind}: {box.Txt_Skill.Text} at {box.Txt_Skill.FittedSize}");
                Assert.True(box.Txt_Descrit.Fits, $"{language}, {kind}: {box.Txt_Descrit.Text}");
            }
        }
    }

    /// <summary>Horns, ears, flags and weapons included: no kind's figure reaches past its picture.</summary>
    [Fact]
    public void EveryKindsFigureStandsWholeInsideItsPicture()
    {
        var room = new Vector2(480, 230);
        var faults = new List<string>();
        foreach (var kind in GameMgr._WaveMgr.m_EnemyDB.Rows.Select(row => row.Kind.ToString()).Distinct())
        {
            if (MonsterBoxUI.FigureOf(kind, room) is not Figure figure)
                continue;
            var bounds = figure.Rig.Bounds();
            // Scaling and shifting puts the bounds in the picture's space, with its origin at the
            // centre. With one unit of slack a side, a figure may reach from -241 to 241 across
            // and -116 to 116 up.
            var (low, high) = (bounds.Min * figure.UniformScale + figure.At, bounds.Max * figure.UniformScale + figure.At);
            if (low.X < -room.X / 2 - 1 || low.Y < -room.Y / 2 - 1 || high.X > room.X / 2 + 1 || high.Y > room.Y / 2 + 1)
                faults.Add($"{kind}: {low} to {high}");
        }
        Assert.Empty(faults);
    }
}
