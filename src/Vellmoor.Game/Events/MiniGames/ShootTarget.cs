/*
 * Activate starts PopUpC, which raises and lowers the target in a loop until End stops it. Shoot
 * only marks the hit and asks the game for an arrow; the loop sees m_Shoot on a later frame and
 * cuts the rise short. The button is clickable only while the target stands fully raised, so
 * Interactable also serves as IsRaised.
 */
namespace Vellmoor.Game;

/// <summary>A target of the shooting range, which pops up from behind its board at random.</summary>
sealed class ShootTarget : Group
{
    const string Folder = "GameScene/UI/ShootingTraining/";
    const float RiseSeconds = 0.2f, UpSeconds = 0.8f, BrokenSeconds = 0.3f, DropSeconds = 0.15f;
    static readonly Clip Rise = Sfx.TargetGameResultArrowHit;

    readonly ShootTraining game;
    readonly Vector2 raised, lowered;
    readonly Sprite whole, broken;
    Routine _corhandle, _corMove;

    public ShootTarget(ShootTraining game, bool mini)
    {
        (this.game, IsMini) = (game, mini);
        (raised, lowered) = mini ? (new Vector2(0, -23), new Vector2(0, -172)) : (new Vector2(0, 8), new Vector2(0, -215));
        var name = Folder + (mini ? "Target_mini" : "Target");
        (whole, broken) = (Art.Get(name), Art.Get(name + "_Broken"));
        Img_Circle = Add(new Button(whole) { Size = new(mini ? 130 : 190), At = lowered, Clicked = Shoot });
        Img_Circle.Interactable = false;
        // The bales that it hides behind while lowered.
        Add(new Image("event/range-bales") { Size = new(mini ? 220 : 260, mini ? 130 : 170), KeepAspect = true, At = lowered + new Vector2(0, -40) });
    }

    public bool IsMini { get; }
    public Button Img_Circle { get; }

    /// <summary>Hit during its current rise.</summary>
    public bool m_Shoot { get; private set; }

    public bool m_End { get; private set; }

    public bool IsRaised => Img_Circle.Interactable;

    /// <summary>
    /// Does not move the circle, so it relies on the 0.15 s drop begun by End being over; the
    /// game's one-second lead-in leaves time for that.
    /// </summary>
    public void Activate()
    {
        (Img_Circle.Sprite, m_Shoot, m_End, Img_Circle.Interactable) = (whole, false, false, false);
        _corhandle.Stop();
        _corhandle = Run(PopUpC());
    }

    public void Shoot()
    {
        if (m_End)
            return;
        (Img_Circle.Sprite, Img_Circle.Interactable, m_Shoot) = (broken, false, true);
        // The sum is in the coordinates of the game's main group, which the arrows share: a large
        // target at (-560, -40) is aimed at as (-560, -32). The target breaks even when no arrow
        // is left.
        game.SpearCall(At + raised);
    }

    public void End()
    {
        (m_End, Img_Circle.Interactable) = (true, false);
        // The running move is stopped first, or it would pull the circle against the drop that
        // starts below.
        _corMove.Stop();
        _corhandle.Stop();
        _corMove = Func.tweens.MoveByLocal_RT(lowered, DropSeconds, Img_Circle);
    }

    IEnumerator<Wait> PopUpC()
    {
        while (!m_End)
        {
            // A broken target is made whole here, at the start of the next round, when it is
            // already down behind its bales.
            if (m_Shoot)
                (m_Shoot, Img_Circle.Sprite) = (false, whole);
            yield return Wait.RealSeconds(Rand.Range(0.5f, 3));
            Rise.Play();
            _corMove = Func.tweens.MoveByLocal_RT(raised, RiseSeconds, Img_Circle);
            yield return Wait.For(_corMove);
            Img_Circle.Interactable = true;
            var until = Time.RealNow + UpSeconds;
            // A hit ends the wait at once; an untouched target stays up for the full 0.8 s.
            while (Time.RealNow < until && !m_Shoot)
                yield return Wait.Frame;
            Img_Circle.Interactable = false;
            if (m_Shoot)
                yield return Wait.RealSeconds(BrokenSeconds);
            _corMove = Func.tweens.MoveByLocal_RT(lowered, DropSeconds, Img_Circle);
            yield return Wait.For(_corMove);
        }
    }
}
