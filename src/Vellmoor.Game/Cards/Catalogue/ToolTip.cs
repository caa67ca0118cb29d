namespace Vellmoor.Game;

/// <summary>A card's keywords. Each has a tooltip, and some are also flags that the rules read.</summary>
enum ToolTip
{
    Population = 1,
    Garrison,
    Upgrade,
    Redraw,
    Discard,
    /// <summary>Flag: its slot counts as labour.</summary>
    Labor = 6,
    /// <summary>Says that the card is one-use: it burns whenever it leaves the hand.</summary>
    Ephemeral,
    RearRank,
    Production,
    /// <summary>Says that a card stays in the hand at a redraw.</summary>
    Hoard,
    Bounty,
    /// <summary>Flag: it cannot be played.</summary>
    Unplayable,
    /// <summary>Flag: it burns when played, but not when discarded.</summary>
    SingleUse,
    Active,
    Tax,
    Shield,
    Stun,
    Slow,
    /// <summary>Flag: it shows its souls, value H.</summary>
    Soul = 19,
    ExtraDraw,
    Knockback,
    Cover,
    /// <summary>Flag: its unit leaves after C seconds.</summary>
    Hired = 23,
    Elite,
    /// <summary>Flag: its cost reads "X".</summary>
    AllGold = 25,
    /// <summary>Flag: its unit is promoted at F experience.</summary>
    Promotion = 26,
    Field,
    Fire,
    Vulnerable,
    AttackSkill,
    Transform,
    /// <summary>Its explanation shows the damage of a discharge as [A].</summary>
    Electric = 32,
    Disturbance,
    Curse,
    /// <summary>Read from the tooltips: its unit counts as a robot.</summary>
    Robot = 35,
    Summon,
    Sacrifice,
    Sleep,
    Quest,
    Foreign,
    /// <summary>Flag: it can be played J more times.</summary>
    Stock = 41,
    /// <summary>Flag: each play makes it K dearer.</summary>
    Notoriety = 42,
    TreasureShip,
    /// <summary>Flag: the assist badge of an army card.</summary>
    Assist = 44,
    /// <summary>Flag: the bow badge of an army card. It is never shown as a tooltip.</summary>
    Bow = 45,
}

/// <summary>The tooltip table, in the player's language.</summary>
static class ToolTips
{
    extension(ToolTip keyword)
    {
        public string Title => Texts.Get($"tooltip.{keyword}.name");

        /// <summary>The explanation, with its placeholders still in it.</summary>
        public string Explanation => Texts.Get($"tooltip.{keyword}.text");
    }
}
