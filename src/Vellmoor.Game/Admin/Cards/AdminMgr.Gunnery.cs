namespace Vellmoor.Game;

// Cards that bring heavy fire down: a rain of scrap, a sniper, the City Hall's cannons and the fleet's guns.
sealed partial class AdminMgr
{
    const int ScrapPieces = 6, MostShots = 50, CountCap = 9999;
    const float ScrapSky = 13.5f, ScrapOffset = 3, Scatter = 1.8f;

    static readonly Vector3 CityHallGuns = new(0, 1.5f, 0);
    static readonly Clip ScrapSound = Sfx.ScrapAboveFalling, CannonSound = Sfx.Cannon;

    Effect[] GunneryCards =>
    [
        new(CardNo.ScrapRain, RainScrap),
        new(CardNo.Sniper, AimSniper, Sfx.SniperAimsRatchet),
        new(CardNo.Broadside, FireBroadside, Sfx.BroadsideWhistle),
        new(CardNo.Bombardment, LayBombardment, Sfx.BombardmentWhistle),
    ];

    /// <summary>Six pieces of scrap, a burst of H, and every Scrap card gone from the deck.</summary>
    void RainScrap(AdminPlay play)
    {
        Run(AdminEffect594C(ScrapPieces, play.Spot, play.H));
        var scraps = Deck.Piles.Count(card => card.Index == CardNo.Scrap);
        Take<MetalScrapFireEffect>().Effect(play.Spot, play.H);
        for (var i = 0; i < scraps; i++)
            GameMgr._DeckMgr.QuestCheck(CardNo.QuestRemoveCards, 1);
        if (scraps > 0)
            Deck.DeleteCard(CardNo.Scrap);
    }

    /// <summary>
    /// Marks the enemy for a shot of A after C seconds, and holds the card's population meanwhile. A continued run has
    /// no mark to restore, but its slot still runs out and gives the population back.
    /// </summary>
    static void AimSniper(AdminPlay play)
    {
        if (AdminPlay.IsReplay)
        {
            play.Work();
            return;
        }
        // Without a mark there is no slot to give the population back, so none is taken.
        if (play.Unit is not { } target)
            return;
        play.Card.NotorietyUpdate(play.Info.Effect_ValueK);
        Take<SniperEffect>().SniperEffectSet(target, play.C, play.A);
        play.Work();
    }

    /// <summary>A volley of the card's stock in cannon balls, and one stock spent.</summary>
    void FireBroadside(AdminPlay play)
    {
        Take<CannonFireEffect>().CannonFireEffectSet(play.Spot);
        Run(AdminEffect736C(play.Info.Effect_ValueJ, play.Spot, play.A));
        play.Card.StockUpdate(-1);
    }

    static void LayBombardment(AdminPlay play)
    {
        Take<CannonArea>().CannonAreaSet(play.Spot, play.C, play.A, play.B);
        play.Slot();
    }

    public IEnumerator<Wait> AdminEffect594C(int num, Vector3 position, int dmg)
    {
        (num, dmg) = Volley(num, dmg);
        ScrapSound.Play();
        Vector3 start = new(position.X > 0 ? position.X - ScrapOffset : position.X + ScrapOffset, ScrapSky, 0);
        for (var shot = 0; shot < num; shot++)
        {
            if (shot > 0)
                yield return Wait.Seconds(0.02f);
            Take<ScrapMetalBall>().TeamBallFire(start, Aim(position), dmg);
        }
    }

    public IEnumerator<Wait> AdminEffect736C(int num, Vector3 position, int dmg)
    {
        (num, dmg) = Volley(num, dmg);
        for (var shot = 0; shot < num; shot++)
        {
            if (shot > 0)
                yield return Wait.Seconds(0.05f);
            CannonSound.Play();
            Take<CannonBall>().TeamBallFire(CityHallGuns, Aim(position), dmg);
        }
    }

    /// <summary>No more than fifty shots: a larger count makes each of them stronger instead.</summary>
    /// <remarks>
    /// The stronger shot is held to the most that any blow of the game may deal, like every other multiplied
    /// damage: a stock grown into the thousands would otherwise hit harder than the game lets any blow hit.
    /// </remarks>
    public static (int Shots, int Damage) Volley(int num, int dmg)
    {
        num = Math.Min(num, CountCap);
        return num <= MostShots ? (num, dmg) : (MostShots, Scaled(dmg, (int)Math.Ceiling(num / (float)MostShots)));
    }

    static Vector3 Aim(Vector3 position) => new(position.X + Rand.Range(-Scatter, Scatter), position.Y, 0);
}
