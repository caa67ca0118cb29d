namespace Vellmoor.Game;

// The price of a redraw, and the cooldown after which it is free.
sealed partial class CurDeck
{
    /// <summary>What each wave adds to the price.</summary>
    public const int m_DrawMulValue = 20;

    const int EarlyPrice = 30, WavesPerClear = 30, DearRedrawPollution = 15;

    /// <summary>The running cooldown.</summary>
    public Routine m_Corhandle3;

    public int m_DrawCost { get; private set; }

    /// <summary>A flat addition to the price, for the rest of the run.</summary>
    public int m_ThiefValue { get; set; }

    public float m_DrawCoolTime { get; set; } = 15;

    /// <summary>Seconds added to the running or the next cooldown only.</summary>
    public float m_OnceDrawCoolTime { get; set; }

    /// <summary>The seconds that the cooldown has run.</summary>
    public float m_DrawVarTime { get; private set; }

    /// <summary>The seconds that the cooldown takes in all.</summary>
    public float m_DrawParentTime { get; private set; }

    /// <summary>The whole seconds left, as the button shows them.</summary>
    public int text_num { get; private set; }

    /// <summary>The cooldown includes <see cref="m_DrawCoolTime"/>.</summary>
    public bool IsBasicTime { get; private set; }

    public Image Img_FadeBack => Obj_DrawBtn.Img_FadeBack;
    public Tooltip Obj_InfoBox => Obj_DrawBtn.Obj_InfoBox;
    public bool IsCoolingDown => Img_FadeBack.Fill > 0;

    /// <summary>The seconds that cards, units and buildings add to every cooldown at present.</summary>
    public static float CooldownModifier
    {
        get
        {
            var city = GameMgr._BuildingMgr;
            return GameMgr._ProductMgr.m_Product751Value + GameMgr._PoolMgr.GetThiefValue()
                + city.GetListValueB(city.List_Shelter) - city.GetListValue(city.List_Factory);
        }
    }

    /// <summary>Works the price out anew. Call it whenever one of its terms has changed.</summary>
    public void DrawCostUpdate() => SetDrawCost(m_DrawMulValue * GameMgr._WaveMgr.m_WaveIndex + 10);

    public void UpdateDrawCost() => DrawCostUpdate();

    /// <param name="value">The wave's share of the price, which counts from the third wave on.</param>
    public void SetDrawCost(int value)
    {
        var (waves, city, night) = (GameMgr._WaveMgr, GameMgr._BuildingMgr, GameMgr._NightmareEvent);
        var price = (waves.m_WaveIndex <= 1 ? EarlyPrice : value) + waves.m_ClearNum * m_DrawMulValue * WavesPerClear
            + m_ThiefValue + city.GetListValueB(city.List_Lighthouse);
        if (Advisor.Retention.IsOwned)
            price -= GameMgr._AllCardView.m_SaveNum * Advisor.Retention.ValueA;

        var factor = 1 - Advisor.Recorder.Fraction;
        if (night.m_RedrawGoldDebuff)
            factor += night.m_RedrawGoldDebuffValue;
        if (waves.m_Pollution[DearRedrawPollution])
            factor += 0.2f;

        m_DrawCost = Math.Max(0, Func.Ceil(factor * price));
        Obj_DrawBtn.ShowPrice(Defines.NumberText(m_DrawCost));
        DrawCostTxtColorSet();
    }

    /// <summary>The price shows red while the next redraw is to be paid and the gold does not reach it.</summary>
    public void DrawCostTxtColorSet() => Obj_DrawBtn.Txt_Redraw.Color =
        !m_DrawFree && GameMgr._GoldUI.m_GoldValue < m_DrawCost ? Collector.Color_Red : Collector.Color_Basic;

    /// <summary>Starts the cooldown anew; without <paramref name="basic_time"/>, of the additions alone.</summary>
    public void ReDraw(bool basic_time) => Restart(ref m_Corhandle3, ReDrawC(basic_time));

    IEnumerator<Wait> ReDrawC(bool basic_time)
    {
        (IsBasicTime, m_DrawFree, m_DrawVarTime) = (basic_time, false, 0);
        Obj_DrawBtn.ShowCooldown();
        while (IsCoolingDown)
        {
            CountDown();
            yield return Wait.Frame;
        }
        (m_OnceDrawCoolTime, m_DrawFree) = (0, true);
        Sfx.RedrawReady.Play();
        Obj_DrawBtn.ShowReady();
    }

    void CountDown()
    {
        var total = (IsBasicTime ? m_DrawCoolTime : 0) + m_OnceDrawCoolTime + CooldownModifier;
        m_DrawParentTime = total < 0 ? 1 : total;
        // A continued run's cooldown keeps the seconds it had while the field is rebuilt and the loading bar fills.
        if (!SaveData.Profile.CallGameData)
            m_DrawVarTime += Time.Delta;

        var shown = text_num;
        text_num = Math.Max(0, Func.Ceil(m_DrawParentTime - m_DrawVarTime));
        Obj_DrawBtn.Txt_DrawTime.Text = Defines.NumberText(text_num);
        if (text_num != shown)
            GameMgr._AdminMgr.IndexCardUpdate(CardNo.Demurrage);
        Img_FadeBack.Fill = m_DrawParentTime == 0 ? 0 : 1 - m_DrawVarTime / m_DrawParentTime;
    }
}
