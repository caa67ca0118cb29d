namespace Vellmoor.Game;

/// <summary>A treasure box on the field. It waits for a click, blinks, and fades away.</summary>
sealed class RewardBoxUI : Node
{
    public const int Ordinary = 1, Rare = 2, Hint = 0;
    public const float m_RemainTime = 20;

    const float BlinkSeconds = 5, DropSeconds = 0.3f, DropHeight = 0.5f, Floor = -0.42f, LeaveSeconds = 0.6f;

    /// <summary>
    /// The seconds of play for which one hold may keep a pressed box's list from opening, before the press is given
    /// back.
    /// </summary>
    const float HeardWithin = 3;
    const int MissesForHonour = 5, CarelessHonour = Achievement.Butterfingers;
    static readonly Clip Landing = Sfx.TreasureBoxChestLand;

    /// <summary>The seconds that it has waited.</summary>
    public float var_time;

    /// <summary>
    /// Its place in the list of boxes that the run's last save kept, or, for one dropped since, a number after theirs:
    /// boxes that lie at one spot, as those that ships land at the City Hall, offer lists of their own.
    /// </summary>
    public int m_Slot;

    readonly Group body;
    readonly Node Obj_AllEffect;
    readonly SpriteNode glow;
    Routine Corhandle;

    /// <summary>What a click pays at once is paid: a press given back and taken again pays it no second time.</summary>
    bool paid;

    public RewardBoxUI()
    {
        UniformScale = 0.8f;
        body = Add(new Group { SortOrder = SortLayer.Effects });
        Obj_AllEffect = body.Add(new Group());
        glow = Obj_AllEffect.Add(new SpriteNode("reward/rays") { UniformScale = 0.36f, LocalY = Floor + 0.3f });
        m_Spr = body.Add(new SpriteNode { LocalY = Floor });
        Obj_AllEffect.Add(new Emitter("treasure-glint"));
        Obj_TutoEffect = Add(new SpriteNode("event/ring") { Active = false, SortOrder = SortLayer.WorldUi });
        m_Box2d = Add(new BoxCollider(1.6f, 1.5f) { Layer = ContactLayer.Clickable });
        // Its reach stands well above its picture, up to a visitor's marker over the City Hall: what is drawn there, under
        // the world's buttons, takes the press that lands on it.
        m_Box2d.Pointer.SortOrder = SortLayer.WorldUi - 1;
        m_Box2d.Pointer.Click += TreasureBoxBtn;
        m_Animator = Add(new Animator());
        m_Animator.Loop("ShowUp", 1.6f).Smooth().Fade(m_Spr, (0, 1))
            .Stretch(m_Spr, (0, 1, 1), (0.15f, 1.12f, 0.86f), (0.35f, 0.94f, 1.1f), (0.55f, 1, 1))
            .MoveY(m_Spr, (0, Floor), (0.15f, Floor), (0.35f, Floor + 0.16f), (0.55f, Floor));
        // A rare box hops higher and twice, so that it stands out from an ordinary one lying beside it.
        m_Animator.Loop("ShowUp2", 1.6f).Smooth().Fade(m_Spr, (0, 1))
            .Stretch(m_Spr, (0, 1, 1), (0.15f, 1.16f, 0.82f), (0.35f, 0.92f, 1.14f), (0.55f, 1.06f, 0.94f),
                (0.7f, 0.97f, 1.04f), (0.85f, 1, 1))
            .MoveY(m_Spr, (0, Floor), (0.15f, Floor), (0.35f, Floor + 0.26f), (0.55f, Floor), (0.7f, Floor + 0.08f),
                (0.85f, Floor));
        m_Animator.Loop("FadeInOut", 0.6f).Smooth().Fade(m_Spr, (0, 1), (0.3f, 0.25f), (0.6f, 1))
            .MoveY(m_Spr, (0, Floor)).Scale(m_Spr, (0, 1));
        m_Animator.Loop("FadeInOut2", 0.6f).Smooth().Fade(m_Spr, (0, 1), (0.3f, 0.35f), (0.6f, 1))
            .MoveY(m_Spr, (0, Floor)).Scale(m_Spr, (0, 1), (0.3f, 1.06f), (0.6f, 1));
    }

    public SpriteNode m_Spr { get; }
    public Animator m_Animator { get; }
    public BoxCollider m_Box2d { get; }

    /// <summary>The tutorial's hint draws the box, and lets it be clicked, above its veil.</summary>
    public void ShowAboveVeil(bool above)
    {
        body.SortOrder = above ? SortLayer.TutorialLift : SortLayer.Effects;
        m_Box2d.Pointer.SortOrder = above ? SortLayer.TutorialLift : SortLayer.WorldUi - 1;
        if (Obj_TutoEffect is Visual ring)
            ring.SortOrder = above ? SortLayer.TutorialLift : SortLayer.WorldUi;
    }

    /// <summary>Shown by the tutorial's hint.</summary>
    public Node Obj_TutoEffect { get; }

    public int m_Level { get; private set; }

    /// <summary>
    /// Where it lies once it has landed. A saved run keeps this, rather than a point of its fall, and it decides what the
    /// box holds, so that no step of the fall can change that.
    /// </summary>
    public Vector3 m_Place { get; private set; }

    static RewardUI Rewards => GameMgr._RewardUI;

    /// <summary>What keeps a click from being taken now, as the log names it; null when nothing does.</summary>
    static string? Hindered =>
        Refusal.Of(Hindrance.RunOver | Hindrance.Story)
        ?? (GameMgr._RandEvent.IsShown ? Refusal.EventComing(GameMgr._RandEvent.m_EventIndex, shown: true) : null)
        ?? Refusal.Of(Hindrance.Chooser | Hindrance.Window | Hindrance.Restoring | Hindrance.Paused)
        ?? (GameMgr._TutorialMgr.HoldsForOtherThan(Hint) ? Refusal.Hint(GameMgr._TutorialMgr.m_CurSTuto) : null);

    /// <summary>Puts it down at once.</summary>
    /// <param name="quiet">Makes no landing sound, for a box that a continued run puts back.</param>
    public void InitRewardBox(Vector3 pos, int level, bool quiet = false)
    {
        m_Place = pos;
        Begin(pos, level);
        Land(quiet);
    }

    /// <summary>Lets it fall into place.</summary>
    public void ShowUpRewardBox(Vector3 pos, int level)
    {
        m_Place = pos;
        Begin(pos with { Y = pos.Y + DropHeight }, level);
        body.Alpha = 0;
        Func.tweens.MoveBy(pos.XY, DropSeconds, this);
        Func.tweens.FadeIn(DropSeconds, 1, body);
        Corhandle = After(Wait.Seconds(DropSeconds), Land);
    }

    public void TreasureBoxBtn()
    {
        if (Hindered is { } why)
        {
            GameMgr._KeyMap.RefusedPress("a treasure box", why);
            return;
        }
        GameMgr._DisplaySystem.RewardUI_Check();
        Rewards.HideGauges(m_Level);
        if (GameMgr._TutorialMgr.IsHintShown(Hint))
        {
            Obj_TutoEffect.Active = false;
            GameMgr._TutorialMgr.STutoExit(Hint, this);
            ShowAboveVeil(false);
        }
        if (!paid)
        {
            paid = true;
            GameMgr._GoldUI.SetGoldValue(Math.Max(0, GameMgr._ProductMgr.m_Product762Value), Position, GoldType.Card);
            foreach (var unit in GameMgr._PoolMgr.List_OurUnit.ToArray())
                (unit as Soldier)?.OnBoxOpened();
        }
        GameMgr._AlarmMgr.AlarmDelete(AlarmATT.Treasure);
        Restart(ref Corhandle, TreasureBoxBtnC());
    }

    public void GameOverSet() => Corhandle.Stop();

    void Begin(Vector3 pos, int level)
    {
        (Position, m_Level, var_time, body.Alpha, paid, m_Box2d.Pointer.Enabled) = (pos, level, 0, 1, false, true);
        m_Spr.Sprite = Art.Get(level == Ordinary ? "reward/box" : "reward/rare-box");
        glow.Color = level == Ordinary ? UiColor.Gold : UiColor.Violet;
        Obj_AllEffect.Active = Obj_TutoEffect.Active = false;
        m_Animator.Play(level == Rare ? "ShowUp2" : "ShowUp");
    }

    string Blinking => m_Level == Ordinary ? "FadeInOut" : "FadeInOut2";

    void Land() => Land(quiet: false);

    void Land(bool quiet)
    {
        if (!quiet)
            Landing.Play();
        Obj_AllEffect.Active = true;
        Corhandle = Run(DeleteRewardBox());
    }

    IEnumerator<Wait> DeleteRewardBox()
    {
        do
        {
            yield return Wait.Frame;
            // The box waits for the hint that teaches it, as a visitor does.
            if (!GameMgr._TutorialMgr.IsHintWaiting(Hint, this))
                var_time += Time.Delta;
            if (m_RemainTime - var_time < BlinkSeconds && m_Animator.Current != Blinking)
                m_Animator.Play(Blinking);
            Rewards.PointTo(X, var_time / m_RemainTime, m_Level, this);
        }
        // A click is taken as the button comes up: a box pressed in its last moments waits for that, or it would go
        // under the pointer with no list.
        while (var_time < m_RemainTime || m_Box2d.Pointer.IsPressed);
        GameMgr._AlarmMgr.TreasureAlarmDelete(X);
        Rewards.HideGaugesOf(this);
        Log_Controller.Log("Reward : a treasure box went unopened");
        if (++Rewards.m_MissBoxNum == MissesForHonour)
        {
            Log_Controller.Log("Ach : 24번 업적 달성");
            Achievements.Earn(CarelessHonour);
            SaveData.Instance.Save();
        }
        // It fades where it lay, taking no more clicks, so that the player sees it go of itself: gone in one frame, it
        // looked like a click that the box had swallowed.
        Rewards.List_RewardBoxUI.Remove(this);
        m_Box2d.Pointer.Enabled = false;
        Func.tweens.FadeOut(LeaveSeconds, 0, body);
        yield return Wait.Seconds(LeaveSeconds);
        MemoryPool.Return(this);
    }

    /// <summary>
    /// The box stays where it lies from the click on, taking no more clicks and no longer expiring, and listed, and so
    /// saved, until its list opens. A list that the same hold keeps from opening for a few seconds of play gives the
    /// press back: the box takes clicks and runs out again, and its notice is back.
    /// </summary>
    IEnumerator<Wait> TreasureBoxBtnC()
    {
        var (mayReroll, place) = (m_Level == Ordinary && Rewards.m_RewardWave % 10 is 2 or 4 or 8, m_Place.X);
        m_Box2d.Pointer.Enabled = false;
        // It stands whole while it waits: a blinking box looked as if it were about to go.
        if (m_Animator.Current == Blinking)
            m_Animator.Play(m_Level == Rare ? "ShowUp2" : "ShowUp");
        for (var holdup = new Modal.Holdup(); !GameMgr._CurDeck.IsSettled || GameMgr._ScreenScroll.LockCheck() || GameMgr._DeckViewMgr.m_UseCheck;)
        {
            if (holdup.HasLasted(HeardWithin))
            {
                Log_Controller.Log($"Warning : a treasure box's list could not open: {Modal.WhatKeepsBusy}");
                m_Box2d.Pointer.Enabled = true;
                GameMgr._AlarmMgr.MakeTreasureAlarm(X, m_Level);
                Land(quiet: true);
                yield break;
            }
            yield return Wait.Frame;
        }
        Rewards.OpenList(m_Level, mayReroll, ListSeed(place, m_Slot));
        Remove();
    }

    /// <summary>
    /// What the list of a box lying at <paramref name="place"/> is drawn from. A saved run keeps the place and the order
    /// of its boxes, so that a box opened again after a continue holds what it held. A box lies where an enemy fell, a
    /// spot of its own; those that ships land all lie at the City Hall, where their slots part them, and the clock of the
    /// save parts those of different waves.
    /// </summary>
    static int ListSeed(float place, int slot) =>
        GameSaveMgr.Instance.SeedOf(BitConverter.SingleToInt32Bits(place) + slot * 0x3C6EF35F);

    void Remove()
    {
        Rewards.List_RewardBoxUI.Remove(this);
        MemoryPool.Return(this);
    }
}
