namespace Vellmoor.Game;

/// <summary>What plays behind one card of the unlock screen: a crackle while it flies in, then a flash, a ring and a rise.</summary>
sealed class UnlockCardAni : Group
{
    const float FlashSeconds = 0.35f, RingSeconds = 0.9f, RingScale = 2.4f;

    Routine playing;

    public UnlockCardAni()
    {
        Obj_Light = Add(new Image("particle/glow") { Size = new(900), Color = UiColor.Gold, Look = Look.Glow });
        Obj_Ring = Add(new Image("particle/ring") { Size = new(420), Color = UiColor.Gold });
        // The sparks are laid out in a card's own space, at the size that the cards are shown.
        var cardSpace = Add(new Group { UniformScale = 0.8f });
        Obj_Noise = cardSpace.Add(new Emitter("unlock-noise") { IsLocal = true, Loops = true, Active = false });
        Obj_Imapct = cardSpace.Add(new Emitter("unlock-impact") { IsLocal = true, AutoPlay = false });
        Obj_PowerUp = cardSpace.Add(new Emitter("unlock-powerup") { IsLocal = true, AutoPlay = false });
        Init();
    }

    public Emitter Obj_Noise { get; }
    public Image Obj_Light { get; }
    public Emitter Obj_Imapct { get; }
    public Image Obj_Ring { get; }
    public Emitter Obj_PowerUp { get; }

    /// <summary>The reveal is playing or waiting to be replayed.</summary>
    public bool m_Animator { get; private set; }

    public void Init()
    {
        m_Animator = false;
        playing.Stop();
        Obj_Imapct.Active = Obj_Ring.Active = Obj_Light.Active = Obj_PowerUp.Active = false;
    }

    /// <summary>Starts the reveal.</summary>
    public void Enable()
    {
        m_Animator = true;
        Restart(ref playing, RevealC());
    }

    IEnumerator<Wait> RevealC()
    {
        (Obj_Light.Active, Obj_Light.Alpha) = (true, 0);
        Func.tweens.Over(Obj_Light, FlashSeconds * 2, t => Obj_Light.Alpha = 1 - MathF.Abs(2 * t - 1));
        yield return Wait.Seconds(FlashSeconds);
        Obj_Noise.Stop();
        Obj_Imapct.Active = Obj_PowerUp.Active = true;
        Obj_Imapct.Play();
        Obj_PowerUp.Play();
        (Obj_Ring.Active, Obj_Ring.UniformScale, Obj_Ring.Alpha) = (true, 0.3f, 1);
        Func.tweens.Over(Obj_Ring, RingSeconds, t => (Obj_Ring.UniformScale, Obj_Ring.Alpha) = (0.3f + RingScale * t, 1 - t));
        yield return Wait.Seconds(RingSeconds);
        Obj_Ring.Active = false;
    }
}
