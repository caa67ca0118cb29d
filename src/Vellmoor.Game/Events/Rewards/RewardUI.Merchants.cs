namespace Vellmoor.Game;

// The merchants, who come after some waves, and their two panels. Each is made when it is first needed.
sealed partial class RewardUI
{
    public const int m_Cycle = 3;

    const int FirstBoatWave = 13, DearShopPollution = 12;
    const float DearShopMarkup = 0.2f;

    /// <summary>A stay that is saved in its first seconds gets a little of its time back.</summary>
    const float EarlyInStay = 10;

    /// <summary>How much, in seconds: a stay saved at once comes back below nothing.</summary>
    public const float StayRefund = 2;

    float? discount;

    /// <summary><see cref="Merchant.Away"/>, <see cref="Merchant.Coming"/> or <see cref="Merchant.Selling"/>.</summary>
    public int m_MerchantState { get; set; }

    /// <summary>The factor of all gold prices in the shops.</summary>
    public float m_discount
    {
        get => discount ??= 1 + (GameMgr._WaveMgr.m_Pollution[DearShopPollution] ? DearShopMarkup : 0);
        set => discount = value;
    }

    public Merchant m_Merchant => field ??= Scene.Add(new WalkingMerchant());
    public Merchant m_MerchantBoat => field ??= Scene.Add(new MerchantBoat());
    public MerchantListUI Shop => field ??= Scene.Add(new MerchantListUI());
    public MerchantListUI Market => field ??= Scene.Add(new MerchantListUI());

    /// <summary>
    /// Sends a merchant if one is due after this cleared wave; 0 is the first. One who is already on his way or at his
    /// stall stays as he is: a second start would shut the stall, change its wares and leave his gauge standing alone.
    /// </summary>
    public void SendMerchant(int waveIndex)
    {
        if (waveIndex % m_Cycle == 0 && m_MerchantState == Merchant.Away)
            MerchantFor(waveIndex).MerchantActive();
    }

    public MerchantData SaveMerchant()
    {
        var data = new MerchantData { MerchantState = m_MerchantState };
        if (m_MerchantState == Merchant.Away)
            return data;
        // He carries his wares from the moment he sets out, and comes back with them.
        Shop.Save(data);
        if (m_MerchantState == Merchant.Selling)
        {
            var stood = (m_Merchant.Active ? m_Merchant : m_MerchantBoat).var_time;
            data.Var_Time = stood < EarlyInStay ? stood - StayRefund : stood;
        }
        return data;
    }

    /// <summary>Brings back a saved visit. The wave index and the advisors must be restored first.</summary>
    public void RestoreMerchant(MerchantData data)
    {
        if (data.MerchantState == Merchant.Coming)
        {
            // A run saved before his wares were kept on his way has no side for them, and he brings a new lot.
            MerchantFor(GameMgr._WaveMgr.m_WaveIndex).MerchantActive(data.StallSide is 1 or -1 ? data : null);
        }
        else if (data.MerchantState == Merchant.Selling)
        {
            MerchantFor(GameMgr._WaveMgr.m_WaveIndex).Merchant_Call(data.Var_Time, data);
        }
    }

    Merchant MerchantFor(int waveIndex) =>
        GameMgr._NightmareEvent.m_CurNightmare || waveIndex >= FirstBoatWave ? m_MerchantBoat : m_Merchant;
}
