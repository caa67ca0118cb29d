namespace Vellmoor.Game;

/// <summary>
/// The cards that work against the player, and the picker of enemy kinds by wave and map that the warning card and some
/// difficulties use.
/// </summary>
sealed partial class DisturbMgr : Node
{
    const int WarningSteps = 30;
    const float WarningStep = 0.5f;

    readonly Routine[] warnings = new Routine[2];

    /// <summary>Whether a warning card's enemies are coming from that side, which soldiers there then answer.</summary>
    /// <remarks>
    /// Kept by side, each with its own 15 s: one alarm for both would raise the right's alarm for enemies sent left, and
    /// leave the left unwarned.
    /// </remarks>
    readonly bool[] warned = new bool[2];

    static readonly Clip PlagueSound = Sfx.PlagueMishap, DebtSound = Sfx.DebtMishap, WarningSound = Sfx.DisturbanceStrikesMishap;

    /// <summary>While any warning card's enemies are on their way.</summary>
    public bool m_WarningCardAlarm => warned[0] || warned[1];

    public bool IsWarned(bool right) => warned[Side(right)];

    public void DisturbCardCheck(Card card)
    {
        switch (card.Index)
        {
            case CardNo.Plague:
                PlagueSound.Play();
                GameMgr._PopUI.MaxPopUpdate(-card.m_Info.Effect_ValueA);
                break;
            case CardNo.Debt:
                DebtSound.Play();
                break;
            case CardNo.Provocation:
                Warn(card);
                break;
            case CardNo.Desertion:
                Desert(card.m_Info.Effect_ValueA);
                break;
        }
    }

    /// <summary>An enemy of the warning card's band, at once, on that side.</summary>
    public GameUnit? MakeEnemyAlgorithm(bool elite, bool right) =>
        EnemyPicker.ForCard(GameMgr._WaveMgr.m_WaveIndex, Theme, elite) is { } kind
            ? GameMgr._WaveMgr.MakeEnemyCard(kind, right)
            : null;

    /// <summary>An enemy of the wave's band for the wave under way; a seed of 0 to 3 fixes a plain kind.</summary>
    public GameUnit? MakeEnemyAlgorithm3(bool elite, bool right, float time, int Seed) =>
        EnemyPicker.ForWave(GameMgr._WaveMgr.m_WaveIndex, Theme, elite, Seed) is { } kind
            ? GameMgr._WaveMgr.MakeEnemyCard2(kind, right, time)
            : null;

    static MapThema Theme => GameMgr._GroundTileMgr.m_MapThema;

    static int Side(bool right) => right ? 1 : 0;

    void Warn(Card card)
    {
        WarningSound.Play();
        var released = card.Position.X > 0;
        GameMgr._PoolMgr.TeamUnitFightCheck(released);
        var right = released || GameMgr._RandEvent.m_LandSlide;
        for (var i = 0; i < card.m_Info.Effect_ValueA; i++)
            MakeEnemyAlgorithm(card.m_Upgrade, right);

        // The alarm sounds where the enemies come from, which a landslide may have changed.
        var side = Side(right);
        warnings[side].Stop();
        warnings[side] = Run(WarnC(side));
    }

    IEnumerator<Wait> WarnC(int side)
    {
        warned[side] = true;
        for (var step = 0; step < WarningSteps && !GameMgr._EventMgr.m_GameOver; step++)
            yield return Wait.Seconds(WarningStep);
        warned[side] = false;
    }

    static void Desert(int count)
    {
        var units = GameMgr._PoolMgr.List_OurUnit;
        for (var i = 0; i < count && units.Count > 0; i++)
            Rand.Pick(units).UnitRunAway(true);
    }
}
