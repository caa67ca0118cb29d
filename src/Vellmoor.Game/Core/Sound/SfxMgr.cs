namespace Vellmoor.Game;

/// <summary>A scene's main effect bank. In a run it owns the second and the third bank.</summary>
sealed class SfxMgr : SoundBank
{
    public const string FirstBank = "first", SecondBank = "second", ThirdBank = "third", TitleBank = "title";

    public readonly SfxMgr2? m_SfxMgr2, m_SfxMgr3;

    /// <summary>The three banks of the game scene.</summary>
    public SfxMgr() : base(FirstBank) =>
        (m_SfxMgr2, m_SfxMgr3) = (Add(new SfxMgr2(SecondBank)), Add(new SfxMgr2(ThirdBank)));

    SfxMgr(string bank) : base(bank) { }

    /// <summary>The title scene's one bank, which has numbers of its own.</summary>
    public static SfxMgr ForTitle() => new(TitleBank);
}

/// <summary>The second or third effect bank of the game scene.</summary>
sealed class SfxMgr2(string bank) : SoundBank(bank);
