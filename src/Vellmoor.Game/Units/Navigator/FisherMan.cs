namespace Vellmoor.Game;

/// <summary>
/// An old fisher who keeps to his post, even when its wall falls. He grows hardier with every treasure box that is
/// opened.
/// </summary>
sealed class FisherMan() : Soldier(Kind)
{
    static readonly SoldierKind Kind = new(UnitKind.FisherMan)
    {
        Card = CardNo.FisherMan,
        IsClose = false,
        Spawn = new(1.3f, -1.45f),
        PostOffset = 1.3f,
        Greeting = Sfx.FishermanGreet,
        DeathCry = Sfx.FishermanFall,
        HitSound = Sfx.ClawScytheSlash,
    };

    public override void OnBoxOpened()
    {
        var gain = (int)m_AtkBuf;
        ShowMaxHPGain(gain);
        (m_PlusHP, m_MaxHP) = (m_PlusHP + gain, m_MaxHP + gain);
        // The shared heal lights its look after the HP: all of it happens in one frame, so nothing shows the order.
        Heal(gain);
    }
}
