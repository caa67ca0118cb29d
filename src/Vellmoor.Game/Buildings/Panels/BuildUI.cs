/*
 * Shows a gauge over one building and a bobbing button while its product waits to be collected.
 * IconOn raises the button; a click runs GoldRewardBtn, which hides it and starts DeliverC, and
 * that routine waits for the deck before HandOut gives the product and starts the next cycle. The
 * button's own Active flag is the record that a product waits, so hiding or showing it changes
 * what HasProduct answers. A full hand brings the button back instead of losing the product.
 */
namespace Vellmoor.Game;

/// <summary>The gauge over a building, and the icon by which its product is collected.</summary>
sealed class BuildUI : Node, IUpdate
{
    const float IconSize = 66, BobHeight = 5, BobsPerSecond = 0.7f;

    Routine _corhandle;
    float bobs;

    public BuildUI(Building building)
    {
        m_Building = building;
        m_GaugeUI = Add(new GaugeUI());
        m_GoldObj = Add(new Button("building/bubble") { Active = false, Clicked = GoldRewardBtn });
        Img_Glow = m_GoldObj.Add(new Image("building/bubble-glow") { Look = Look.Glow });
        Img_Icon = m_GoldObj.Add(new Image { Size = new(IconSize), KeepAspect = true });
        if (building.Kind.Product is { } product)
            Img_Icon.Sprite = Art.Get(product.IconPath);
        if (building.Kind.FeedsOnSouls)
            m_GaugeUI.SoulGaugeInit(building.m_CheckTime);
    }

    public Building m_Building { get; }
    public GaugeUI m_GaugeUI { get; }

    /// <summary>Active while a product waits.</summary>
    public Button m_GoldObj { get; }

    public Image Img_Icon { get; }
    public Image Img_Glow { get; }
    public bool HasProduct => m_GoldObj.Active;

    /// <summary>A product has been clicked, and waits for the deck.</summary>
    public bool IsDelivering => _corhandle.IsRunning;

    static bool IsRunOver => GameMgr._EventMgr.m_GameOver;

    string LogName => $"the product of the building {m_Building.m_BuildIndex}";

    public void IconOn()
    {
        // A Ziggurat with any saved time above zero gets neither the button nor the alarm.
        if (m_Building is { m_BuildIndex: CardNo.Ziggurat, m_SaveTime: > 0 })
            return;
        m_GoldObj.Active = true;
        GameMgr._AlarmMgr.MakeBuildingAlarm(m_Building);
    }

    /// <summary>Collects the product.</summary>
    public void GoldRewardBtn()
    {
        var keys = GameMgr._KeyMap;
        if (!HasProduct || m_Building.Kind.Product is not { } product
            || keys.Refuses(LogName, Hindrance.RunOver | Hindrance.Window | Hindrance.TimeStopped))
        {
            return;
        }
        // A product without a CanGive check passes, since null is not equal to false; only an
        // explicit false refuses the click.
        if (product.CanGive?.Invoke() == false)
        {
            keys.RefusedPress(LogName, "what it makes has nowhere to go");
            return;
        }
        GameMgr._AlarmMgr.AlarmDelete(m_Building);
        _corhandle = Run(DeliverC(product));
        // From here HasProduct is false, so a second click returns at the first check while the
        // delivery still waits.
        m_GoldObj.Active = false;
        m_Building.ActiveNum++;
        FeedSupplyChain();
    }

    /// <summary>Starts the next cycle.</summary>
    public void BuildReload()
    {
        m_GaugeUI.TouchOff();
        // InitGauge empties the dial unless it stands at exactly 1, so a full dial stays full
        // here.
        m_GaugeUI.InitGauge();
        m_Building.m_CorCheck = false;
    }

    /// <summary>What advisors and product cards add to every collect.</summary>
    public void DefectorCall()
    {
        if (GameMgr._ProductMgr.m_Product468Value is > 0 and var commission && m_Building.m_BuildIndex != CardNo.Trebuchet)
            GameMgr._GoldUI.SetGoldValue(commission, m_Building.Above(0.5f), GoldType.Card);
        if (Advisor.ActiveMan.IsOwned)
            RestockHand();
        if (Advisor.ProductMan.IsOwned)
            GameMgr._GoldUI.TaxFixValueUpdate(Advisor.ProductMan.ValueA);
        if (Advisor.Defector2.IsOwned)
            StrikeAnEnemy();
    }

    /// <summary>A trebuchet is fired by a card, which drops the stone itself.</summary>
    public void BuildEffect408_2()
    {
        // No product passes through HandOut on this path, so the bonuses of a collect are called
        // directly.
        DefectorCall();
        HideProduct();
        m_Building.Body.Play(Defines.attack);
        BuildReload();
    }

    public void BuildingStop()
    {
        m_GaugeUI.GameOverSet();
        HideProduct();
    }

    /// <summary>The product is gone unclicked, and so is the notice that announced it.</summary>
    public void HideProduct()
    {
        // Asked before the button is hidden, because HasProduct reads that same flag.
        if (HasProduct)
            GameMgr._AlarmMgr.AlarmDelete(m_Building);
        m_GoldObj.Active = false;
    }

    public void GameOverSet()
    {
        BuildingStop();
        Active = false;
    }

    public void Update()
    {
        if (!HasProduct)
            return;
        bobs = (bobs + Time.Delta * BobsPerSecond) % 1;
        // The phase runs from 0 to 1 at 0.7 a second, about 1.4 seconds a bob. At 0.25 the swing
        // is 1: the button sits 5 units up and the glow is 0.75, or 1 under the pointer.
        var swing = MathF.Sin(bobs * MathF.Tau);
        (m_GoldObj.LocalY, Img_Glow.Alpha) = (swing * BobHeight, m_GoldObj.Pointer.IsHovered ? 1 : 0.5f + swing * 0.25f);
    }

    static bool MustWait(Await what) => what != Await.Nothing
        && (!GameMgr._CurDeck.IsAtRest || (what == Await.DeckAndChooser && GameMgr._DeckViewMgr.m_UseCheck));

    static void FeedSupplyChain()
    {
        foreach (var building in GameMgr._BuildingMgr.List_Building)
        {
            // The limit is tested before adding, so a building can end above it: 9 of 10 seconds
            // plus 3 gives 12.
            if (!building.Kind.FeedsOnSouls && building.m_SaveTime < building.m_CheckTime)
                building.m_SaveTime += GameMgr._AdminMgr.m_Admin469Num;
        }
    }

    static void RestockHand()
    {
        foreach (var card in GameMgr._CurDeck.ShowCardList.Where(card => card.m_Info.Has(ToolTip.Stock)))
        {
            card.StockUpdate(Advisor.ActiveMan.ValueA);
            card.Mark(CardSkillType.StockUp);
        }
    }

    static void StrikeAnEnemy()
    {
        var waves = GameMgr._WaveMgr;
        // Zombies are struck only when no enemy is listed; the list pattern fails on an empty
        // list, so Pick always has a choice.
        if ((waves.List_Enemy.Count > 0 ? waves.List_Enemy : waves.List_Zombie) is [_, ..] foes)
        {
            PoolMgr.Pool<ChainLightning>().GetNextObj()
                .ActiveChainLightning(Rand.Pick(foes), Advisor.Defector2.ValueA, single: true, ChainLightning.PlainStrike, 0);
        }
    }

    IEnumerator<Wait> DeliverC(Product product)
    {
        while (!IsRunOver && MustWait(product.Await))
            yield return Wait.Frame;
        if (IsRunOver)
            yield break;
        // Room is judged after the wait, not at the click, as the hand may have changed meanwhile.
        if (!product.NeedsHandRoom || GameMgr._CurDeck.HandRoom > 0)
        {
            HandOut(product);
            yield break;
        }
        // The frame's pause lets GoldRewardBtn finish hiding the button first; otherwise it could
        // undo the line below.
        yield return Wait.Frame;
        // A building destroyed during the wait does not get its button back.
        m_GoldObj.Active = !m_Building.m_Destroy;
        GameMgr._KeyMap.RefusedPress(LogName, "the hand is full");
        GameMgr._AlarmMgr.TxtAlarmSet(Mid_Alarm.CardFull);
    }

    void HandOut(Product product)
    {
        if (product.Hook == AfterCollect.First)
            DefectorCall();
        product.Sound.Play();
        product.Give(m_Building);
        m_GaugeUI.TouchOff();
        // A product that reloads itself skips both branches; otherwise a soul-fed building
        // restarts through SoulInit and the rest through BuildReload.
        if (!product.ReloadsItself && m_Building.Kind.FeedsOnSouls)
            m_Building.SoulInit(true);
        else if (!product.ReloadsItself)
            BuildReload();
        if (product.Hook == AfterCollect.Last)
            DefectorCall();
    }
}
