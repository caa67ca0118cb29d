namespace Vellmoor.Game;

// The wait between two uses, the lock, and what a saved run keeps of them.
sealed partial class HeroAbility
{
    Routine Cor_Fade;
    bool isOneOff;

    public float m_CoolTime { get; set; }

    /// <summary>How long the cooldown has run: adding to it shortens the wait.</summary>
    public float m_SaveTime { get; set; }

    /// <summary>Extra seconds for the running cooldown, or else the next.</summary>
    public float m_OnceCoolTime { get; set; }

    public bool m_Lock { get; set; }

    /// <summary>The running cards that shorten the cooldown at each enemy's death.</summary>
    public List<AdminInfo> List_AdminInfo { get; } = [];

    public Image Img_FadeBox => Tf.Img_FadeBox;

    public Node Obj_Timer => Tf.Txt_Time;

    float TotalTime => (isOneOff ? 0 : m_CoolTime) + m_OnceCoolTime;

    /// <summary>Starts a cooldown that has already run for some seconds.</summary>
    public void CoolTimeBoxCall(float t_time) => Restart(ref Cor_Fade, CoolTimeBoxC(t_time, oneOff: false));

    /// <summary>Starts a cooldown of the extra seconds alone.</summary>
    public void CoolTimeActive_ForOnce()
    {
        if (!m_Lock)
            Restart(ref Cor_Fade, CoolTimeBoxC(0, oneOff: true));
    }

    public void DecreaseCoolTime() => m_SaveTime += List_AdminInfo.Sum(entry => entry._cardInfo.Effect_ValueA);

    /// <summary>Ends any cooldown at once.</summary>
    public void CoolTimeInit()
    {
        Cor_Fade.Stop();
        (Img_FadeBox.Fill, Obj_Timer.Active, Tf.Glow.Active) = (0, false, true);
    }

    /// <summary>Locking and unlocking both leave no cooldown.</summary>
    public void SetLock(bool value)
    {
        m_Lock = value;
        CoolTimeInit();
        Tf.ShowLock(value);
    }

    public void Save(GameData data)
    {
        (data.HeroLevel, data.HeroPlusLevel, data.Hero_IsOn) = (m_LeaderLevel, m_LeaderPlus, !Obj_Timer.Active);
        (data.Hero_CoolTime, data.Hero_OnceCoolTime) = (m_CoolTime, m_OnceCoolTime);
        // The file knows only whole cooldowns, so a one-off is stored as one whose base time has passed.
        data.Hero_SaveTime = m_SaveTime + (isOneOff ? m_CoolTime : 0);
    }

    public void Restore(GameData data)
    {
        (m_LeaderLevel, m_LeaderPlus) = (data.HeroLevel, data.HeroPlusLevel);
        (m_CoolTime, m_OnceCoolTime) = (data.Hero_CoolTime, data.Hero_OnceCoolTime);
        InfoTxtUpdate();
        if (!data.Hero_IsOn && m_CoolTime + m_OnceCoolTime >= data.Hero_SaveTime)
            CoolTimeBoxCall(data.Hero_SaveTime);
    }

    IEnumerator<Wait> CoolTimeBoxC(float passed, bool oneOff)
    {
        (m_SaveTime, isOneOff, Tf.Glow.Active, Tf.Obj_FadeHighlight.Active) = (passed, oneOff, false, false);
        while (m_SaveTime < TotalTime)
        {
            if (!SaveData.Profile.CallGameData)
                m_SaveTime += Time.Delta;
            (Obj_Timer.Active, Img_FadeBox.Fill) = (true, 1 - m_SaveTime / TotalTime);
            Tf.Txt_Time.Text = Defines.NumberText((int)(TotalTime - m_SaveTime));
            yield return Wait.Frame;
        }
        (m_OnceCoolTime, Tf.Obj_FadeHighlight.Active) = (0, !oneOff);
        CoolTimeInit();
    }
}
