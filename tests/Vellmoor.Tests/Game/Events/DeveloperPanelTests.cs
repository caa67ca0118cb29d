/*
 * Drives the developer panel through its keys, text fields and buttons, and checks the effect on
 * the run as well as the line that the panel logs. CheatBoxOKBtn acts on the typed fields
 * together, so the tests fill several at once to see which are carried out, emptied or left alone.
 * The other buttons act by themselves. The base class supplies the run, while the panel is reached
 * through the static event manager.
 */
namespace Vellmoor.Tests;

public class DeveloperPanelTests : EventTest
{
    static QWEBOXUI Panel => GameMgr._EventMgr.m_QWEBOXUI;

    [Fact]
    public void TheKeysOpenThePanelOnlyWhileDeveloperKeysAreOn()
    {
        // With the switch off, the same press that opens the panel further down must do nothing.
        // The step after each press is what lets the game read the key.
        GameMgr._EventMgr.m_Cheat = false;
        Run.Press(Key.M);
        Run.Release(Key.M);
        Run.Step();
        Assert.False(Panel.IsOpen);

        GameMgr._EventMgr.m_Cheat = true;
        var gold = Run.Gold;
        Run.Press(Key.Keypad1);
        Run.Release(Key.Keypad1);
        Run.Step();
        // The number key pays out without the panel being open.
        Assert.Equal(gold + 1000, Run.Gold);
        Run.Press(Key.M);
        Run.Release(Key.M);
        Run.Step();
        Assert.True(Panel.IsOpen);
    }

    [Fact]
    public void ATypedRandomEventOpensAndNumbersThatNameNothingDoNothing()
    {
        Panel.CheatBoxUIActive();
        Panel.IpField_RandEventNum.Text = "60";
        Panel.IpField_BuildingNum.Text = "18";
        Panel.IpField_CardNum.Text = "99999";
        Panel.IpField_WaveNum.Text = "3";
        // Building number 18 strikes the last wall, so with the list emptied it has nothing to act
        // on.
        GameMgr._BuildingMgr.List_Wall.Clear();
        var deck = Run.Deck.AllCards.Count();
        Panel.CheatBoxOKBtn();
        Run.StepSeconds(1);

        Assert.False(GameMgr._RandEvent.IsShown);
        Assert.True(Modal.IsGameIdle);
        Assert.Equal(deck, Run.Deck.AllCards.Count());
        // The wave number stays in its field.
        Assert.Equal("3", Panel.IpField_WaveNum.Text);

        // The same button with a number that does name an event opens it, so the quiet result
        // above was due to the numbers.
        Panel.IpField_RandEventNum.Text = "22";
        Panel.CheatBoxOKBtn();
        Run.StepUntil(() => GameMgr._RandEvent.IsShown);
        Assert.Equal(GameMgr._RandEvent.GetTitle(22), GameMgr._RandEvent.Txt_Title.Text);
    }

    [Fact]
    public void AFieldThatHoldsNoNumberStopsTheRestAndBuildingEighteenStrikesTheLastWall()
    {
        var wall = GameMgr._BuildingMgr.List_Wall[^1];
        // Enough HP that the blow of 1999 leaves the wall standing and can be read off exactly.
        wall.m_WallUI.HP_InitHP(5000);
        var buildings = GameMgr._BuildingMgr.List_Building.Count;
        Panel.IpField_CardNum.Text = "x1";
        Panel.IpField_BuildingNum.Text = "18";
        Panel.CheatBoxOKBtn();
        // The bad card number ends the whole action: the fields keep their text for correction,
        // and the building number beside it is not carried out.
        Assert.Equal(("x1", "18", 5000f), (Panel.IpField_CardNum.Text, Panel.IpField_BuildingNum.Text, wall.m_WallUI.m_HP));

        // An empty field counts as nothing asked for, not as a bad number. The 18 now goes
        // through, takes 5000 to 3001, adds no building and is cleared from its field.
        Panel.IpField_CardNum.Text = "";
        Panel.CheatBoxOKBtn();
        Assert.Equal(("", 5000f - 1999), (Panel.IpField_BuildingNum.Text, wall.m_WallUI.m_HP));
        Assert.Equal(buildings, GameMgr._BuildingMgr.List_Building.Count);
    }

    [Theory]
    [InlineData("1", 1)]
    [InlineData("69", 0)]
    [InlineData("x", 0)]
    public void TheSpawnButtonBringsTheTypedKindOnTheSideThatTheSwitchChose(string typed, int kinds)
    {
        var enemies = GameMgr._WaveMgr.List_Enemy;
        // A copy, because the list itself grows with each spawn. What is left after Except is the
        // new enemies, in the order in which they were brought.
        var before = enemies.ToList();
        Panel.IpField_EnemyNum.Text = typed;
        Panel.SpawnBtn();
        // Turns the side between the two presses: the first enemy comes from the right, the second
        // from the left. A number without a kind, or no number at all, brings none on either side.
        Panel.WaveDirChange();
        Panel.SpawnBtn();
        var made = enemies.Except(before).ToList();
        Assert.Equal(2 * kinds, made.Count);
        if (kinds == 0)
            return;
        Assert.All(made, enemy => Assert.Equal(UnitKind.Enemy1, enemy.m_Index));
        Assert.True(made[0].X > 0 && made[1].X < 0, $"brought at {made[0].X} and {made[1].X}");
    }

    [Fact]
    public void ThreePressesOfTheScoreButtonAddAHundredAndFifty()
    {
        for (var press = 0; press < 3; press++)
            Panel.ScoreGetBtn();
        Assert.Equal(150, Panel.m_CheatScore);
        // The score adds up to 3 x 50 = 150, but the log names the 50 of a single press and holds
        // one line, not three.
        Assert.Equal("Cheat : 점수를 50점 획득했습니다.", Panel.Txt_Log.PlainText);
    }

    [Fact]
    public void TheLeaderAndEnemyButtonsWriteTheirOwnLines()
    {
        // The full text is compared after each button, so a line that was added to the previous
        // one instead of replacing it would fail.
        Panel.HeroReset();
        Assert.Equal("Cheat : 영능 리셋 획득했습니다.", Panel.Txt_Log.PlainText);
        Panel.HeroLevelUp();
        Assert.Equal("Cheat : 히어로 레벨 업 획득했습니다.", Panel.Txt_Log.PlainText);
        Panel.AllEnemyKillBtn();
        Assert.Equal("Cheat : 적군을 모두 죽였습니다.", Panel.Txt_Log.PlainText);
    }
}
