/*
 * Introduces a newly met enemy kind during a run and holds the game until the player closes the
 * box. NewEnemyCheck only answers whether a kind is new and marks it as met; opening the box is a
 * separate call to InfoBoxOpen_Btn. Opening stops time and locks the scrolling, and OK_Btn undoes
 * both, so the two must stay in step.
 */
using System.Globalization;

namespace Vellmoor.Game;

/// <summary>In a run, the box that introduces an enemy kind met for the first time. Time stands still while it is open.</summary>
sealed class MonsterInfoBox : ScreenCanvas
{
    static readonly Clip Opened = Sfx.Title.OpeningPrologue, Closed = Sfx.Title.WindowClosedClose;

    readonly Group root;
    readonly Node picture;

    public MonsterInfoBox() : base(SortLayer.Windows)
    {
        Name = nameof(MonsterInfoBox);
        // This group's active state is the open state that IsShown reports.
        root = Add(new Group { Name = "MonsterInfo", Active = false });
        // The dimmer, the dialog's callback and the green button all lead to OK_Btn, so there is
        // one way of closing.
        Obj_Fade = root.Add(new Dimmer { Clicked = FadeImg_Click });
        var page = root.Add(new Dialog(null, new(760, 720), OK_Btn, PanelStyle.Paper));
        Txt_Title = page.Title;
        picture = page.Add(new Panel(new(560, 260), PanelStyle.Plate) { At = new(0, 160) });
        Txt_Attack = page.Add(new Caption(TextStyle.DarkBody) { Size = new(200, 40), At = new(-210, -10) });
        Txt_HP = page.Add(new Caption(TextStyle.DarkBody) { Size = new(200, 40), At = new(0, -10) });
        Txt_Gold = page.Add(new Caption(TextStyle.DarkBody) { Size = new(200, 40), At = new(210, -10) });
        Txt_Skill = page.Add(new Caption(TextStyle.DarkBody with { Color = UiColor.Crimson }) { Size = new(640, 60), At = new(0, -70) });
        Txt_Descrit = page.Add(new Caption(TextStyle.DarkSmall) { Size = new(640, 120), At = new(0, -160) });
        page.Add(new TextButton("title.close", OK_Btn, ButtonStyle.Green) { At = new(0, -290), Width = 220 });
    }

    public Dimmer Obj_Fade { get; }
    public Label Txt_Title { get; }
    public Label Txt_Attack { get; }
    public Label Txt_HP { get; }
    public Label Txt_Gold { get; }
    public Label Txt_Skill { get; }
    public Label Txt_Descrit { get; }
    public bool IsShown => root.Active;

    /// <summary>True once for each kind: the first time that one of it shows itself in any run.</summary>
    public bool NewEnemyCheck(int row)
    {
        // Read before it is cleared: the first call for a row returns true, the next one false.
        // The monster page reads the same flags for its silhouettes.
        var isNew = SaveData.Profile.EnemyLock[row];
        SaveData.Profile.EnemyLock[row] = false;
        return isNew;
    }

    public void InfoBoxOpen_Btn(int row)
    {
        Func.SetTimeScale(0);
        GameMgr._ScreenScroll.ScreenScrollLock(ScrollLock.MonsterInfo);
        // The box is filled while still hidden, so the previous kind is not seen.
        MonsterInfoBoxSet(row);
        Opened.Play();
        root.Active = true;
    }

    public void MonsterInfoBoxSet(int row)
    {
        // The row is an index from 0, as in EnemyLock, here into the wave manager's table.
        var enemy = GameMgr._WaveMgr.m_EnemyDB.Rows[row];
        foreach (var child in picture.Children.ToList())
            child.Destroy();
        picture.Add(MonsterBoxUI.FigureOf(enemy.Kind.ToString(), new(480, 230)));
        Txt_Title.Text = enemy.Name;
        Txt_Attack.Text = Texts.Get("dictionary.monster.attack", enemy.AttackDamage);
        Txt_HP.Text = Texts.Get("dictionary.monster.hp", enemy.HitPoint);
        Txt_Gold.Text = Texts.Get("dictionary.monster.gold", enemy.Reward.ToString(CultureInfo.InvariantCulture));
        Txt_Skill.Text = enemy.Skill;
        Txt_Descrit.Text = enemy.Description;
    }

    public void OK_Btn()
    {
        // Without this check, closing a box that is not open would still release the scroll lock
        // and set time running.
        if (!IsShown)
            return;
        root.Active = false;
        Closed.Play();
        // Releases the same lock key that opening took.
        GameMgr._ScreenScroll.ScreenUnlock(ScrollLock.MonsterInfo);
        Func.RunAtBasicTime();
    }

    public void FadeImg_Click() => OK_Btn();
}
