/*
 * Names the sounds of happenings in a run, such as a wave, a shop visit or a small game, spread
 * over the three banks. Nearly all are single clips, for which Clip's two-argument constructor
 * sets First and Last to the same number, so Pick has one possible result.
 */
namespace Vellmoor.Game;

// The clips of content/sound/banks/events.yaml, by the names that the bank gives them. The content check holds each
// name to its numbers there.
static partial class Sfx
{
    public static readonly Clip RunOpensDawn = new(1, 20);
    public static readonly Clip GeneralOrderBugle = new(1, 24);
    public static readonly Clip RunEndsDefeat = new(1, 33);
    public static readonly Clip WaveBeginsWarHorn = new(1, 36);
    public static readonly Clip RewardsShownChestOpen = new(1, 61);
    public static readonly Clip TreasureBoxChestLand = new(1, 62);
    /// <summary>
    /// A different value from ShopOpensShopBell, which is 64, though both names end alike. Asking
    /// one whether it is playing doesn't cover the other.
    /// </summary>
    public static readonly Clip MerchantArrivesShopBell = new(1, 63);
    public static readonly Clip ShopOpensShopBell = new(1, 64);
    public static readonly Clip MerchantLeavesFarewell = new(1, 65);
    public static readonly Clip LeaderAbilityHandShuffle = new(1, 66);
    public static readonly Clip NewAdvisorFanfare = new(1, 71);
    public static readonly Clip VisitorComesVisitor = new(1, 73);
    public static readonly Clip VisitorLeavesFarewell = new(1, 75);
    public static readonly Clip VisitorWaitsVisitor = new(1, 173);
    public static readonly Clip ScoutLeavesFarewell = new(1, 174);
    public static readonly Clip NavigatorAbilityWhistle = new(2, 23);
    /// <summary>
    /// The one range here. It holds 450 - 448 + 1 = 3 clips, so an index of 0 to 2 gives one of
    /// them and an index of 3 throws.
    /// </summary>
    public static readonly Clip BlackMarketSneak = new(2, 448, 450);
    /// <summary>
    /// Bank 3 from here on, reached through SfxMgr.m_SfxMgr3. It has thirty voices of its own, so
    /// these plays take none from banks 1 and 2.
    /// </summary>
    public static readonly Clip SoulsLetLooseGhost = new(3, 141);
    public static readonly Clip SoulCaughtSoul = new(3, 142);
    public static readonly Clip TargetGameShotBow = new(3, 143);
    public static readonly Clip TargetGameResultArrowHit = new(3, 144);
    public static readonly Clip GameBeginsDice = new(3, 145);
    public static readonly Clip ScrapFallsJunkRain = new(3, 146);
    public static readonly Clip CoughingInTheAlleysOmen = new(3, 150);
    public static readonly Clip RiverRisesTownBell = new(3, 151);
    public static readonly Clip FirstSnowFeast = new(3, 152);
    public static readonly Clip EarthquakeGust = new(3, 153);
    public static readonly Clip SandstormSpell = new(3, 154);
    public static readonly Clip AuroraSneak = new(3, 155);
    public static readonly Clip LandslideDrums = new(3, 156);
    public static readonly Clip DryWellSoul = new(3, 157);
    public static readonly Clip CaravanseraiRatchet = new(3, 158);
}
