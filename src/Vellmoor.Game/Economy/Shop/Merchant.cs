namespace Vellmoor.Game;

/// <summary>
/// A travelling merchant: he comes, sells for a while and leaves. Each kind has its own way to travel.
/// </summary>
abstract class Merchant : Node
{
    public const int Away = 0, Coming = 1, Selling = 2;
    public const int Hint = 1;

    const float StaySeconds = 20, WarningSeconds = 5, FriendSeconds = 120;

    static readonly Clip Greeting = Sfx.MerchantArrivesShopBell, Farewell = Sfx.MerchantLeavesFarewell;

    /// <summary>The seconds that he has stood.</summary>
    public float var_time;

    protected Merchant(string figure)
    {
        m_FigureAni = Add(new Figure(figure));
        m_MerchantIcon = Add(new MerchantIcon { Active = false });
        Active = false;
        GameMgr._EventMgr.m_GameOverEvent += GameOverSet;
    }

    public Figure m_FigureAni { get; }
    public MerchantIcon m_MerchantIcon { get; }
    public Node Obj_TutoEffect => m_MerchantIcon.Halo;

    // Both merchants sell from the same two panels.
    public MerchantListUI m_MerchantUI => Rewards.Shop;
    public MerchantListUI m_MarketUI => Rewards.Market;

    protected abstract Vector2 MarkerSpot { get; }

    static RewardUI Rewards => GameMgr._RewardUI;

    /// <summary>Begins a visit; a continued run gives the wares that he was carrying when it was saved.</summary>
    public void MerchantActive(MerchantData? wares = null)
    {
        Rewards.m_MerchantState = Coming;
        Appear();
        if (wares is not null)
            m_MerchantUI.Restore(wares);
        Run(ArriveC());
    }

    /// <summary>Puts him back at his stall in a continued run, with the wares that he had; without them, with new ones.</summary>
    public void Merchant_Call(float stood, MerchantData? wares = null)
    {
        Appear();
        if (wares is not null)
            m_MerchantUI.Restore(wares);
        TakeStand();
        Run(BuyActive(0.1f, stood));
    }

    public void GameOverSet() => StopRoutines();

    /// <summary>Travels to the stall, and starts <see cref="BuyActive"/> on the way.</summary>
    protected abstract IEnumerator<Wait> ArriveC();

    protected abstract void TakeStand();

    protected abstract IEnumerator<Wait> DepartC();

    protected void ShowHint() => GameMgr._TutorialMgr.STutoActiveCheck(Hint, Obj_TutoEffect);

    /// <summary>
    /// The stay, which begins after a delay. A restored one has already lasted <paramref name="stood"/>.
    /// </summary>
    protected IEnumerator<Wait> BuyActive(float delay, float? stood = null)
    {
        var_time = stood ?? 0;
        yield return Wait.Seconds(delay);
        OpenStall();
        if (stood is null)
            GameSaveMgr.Instance.AutoSaveCall();
        var stay = StaySeconds + (Advisor.HotelMaster2.IsOwned ? Advisor.HotelMaster2.ValueA : 0);
        while (var_time < stay)
        {
            m_MerchantIcon.ShowTime(stay - var_time, urgent: stay - var_time < WarningSeconds);
            ShowNotice(var_time / stay);
            yield return Wait.Frame;
            // While a saved run is being put back, the stall keeps the time that it had, as the slots do; and it waits
            // for the hint that teaches it, held back by a drag, which would otherwise show with the stall about to close.
            if (!SaveData.Profile.CallGameData && !GameMgr._TutorialMgr.IsHintWaiting(Hint, Obj_TutoEffect))
                var_time += Time.Delta;
        }
        CloseStall();
        yield return Wait.For(Run(DepartC()));
        Active = false;
    }

    void Appear()
    {
        EndLife();
        (Active, m_FigureAni.Color) = (true, Color.White);
        m_MerchantIcon.Active = Obj_TutoEffect.Active = false;
        m_MerchantUI.SellCardSetting();
    }

    void OpenStall()
    {
        Rewards.m_MerchantState = Selling;
        GameMgr._AlarmMgr.MakeMerchantAlarm(X);
        Greeting.Play();
        if (Advisor.Friend.IsOwned)
            GameMgr._HeroAbility.m_SaveTime += FriendSeconds;
        (m_MerchantIcon.XY, m_MerchantIcon.Active) = (MarkerSpot, true);
    }

    void CloseStall()
    {
        Log_Controller.Log("Shop : the merchant's stay is over");
        Rewards.m_MerchantState = Away;
        GameMgr._AlarmMgr.AlarmDelete(AlarmATT.Merchant);
        HideNotices();
        GameSaveMgr.Instance.AutoSaveCall();
        Farewell.Play();
        m_MerchantIcon.Active = false;
        if (m_MerchantUI.IsOpen)
            m_MerchantUI.BoxExitBtn();
    }

    /// <summary>Out of view, he is shown at the edge of the screen.</summary>
    void ShowNotice(float elapsed)
    {
        var side = GameMgr._ScreenScroll.InCameraCheck(X);
        var notice = side == ScreenScroll.LeftOfView ? Rewards.m_TreasureAlarm_Left : Rewards.m_TreasureAlarm_Right;
        if (side == ScreenScroll.InView)
            HideNotices();
        else
            notice.AlarmUpdate(elapsed, TreasureAlarm.Merchant, X, this);
    }

    void HideNotices() => Rewards.HideGaugesOf(this);
}
