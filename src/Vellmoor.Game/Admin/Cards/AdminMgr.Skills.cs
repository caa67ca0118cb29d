namespace Vellmoor.Game;

// Cards that make the attack skills hit harder.
sealed partial class AdminMgr
{
    /// <summary>For each running Amplifier, the per cent that it adds to the damage of attack skills.</summary>
    public readonly List<float> List_Admin503 = [];

    /// <summary>For each running Chain Reaction, oldest first, the damage that it adds per administration card.</summary>
    public readonly List<Admin507Info> List_Admin507 = [];

    Effect[] SkillCards =>
    [
        new(CardNo.Amplifier, Amplify, Sfx.AmplifierClock),
        new(CardNo.ChainReaction, PerUse(StartChainReaction), Sfx.ChainReactionSpell),
    ];

    /// <summary>The share added to the damage factor of attack skills.</summary>
    public float GetAmpValue() => List_Admin503.Sum() * 0.01f;

    /// <summary>The damage added to attack skills: what each chain reaction has built up.</summary>
    public int GetAdmin507Value() => List_Admin507.Sum(chain => chain.Value * chain.UseNum);

    /// <summary>Shows the attack skills' new damage, and marks those in the hand.</summary>
    public void AdminEffect507_Call()
    {
        foreach (var card in Deck.Piles.Where(IsAttackSkill))
        {
            card.CardUpdate();
            if (card.IsInHand)
                card.Mark(CardSkillType.Reinforce);
        }
    }

    /// <summary>Shows the attack skills' new damage, wherever they are.</summary>
    public void Admin503Update()
    {
        foreach (var card in Deck.AllCards.Where(IsAttackSkill))
            card.CardUpdate();
    }

    static bool IsAttackSkill(Card card) => DeckMgr.IsAtkSkillCard(card.Index);

    /// <summary>Each use adds A % to the damage of attack skills while its slot runs.</summary>
    void Amplify(AdminPlay play)
    {
        play.EachUse(() =>
        {
            float percent = play.A;
            List_Admin503.Add(percent);
            play.Slot(_ =>
            {
                List_Admin503.Remove(percent);
                Admin503Update();
            });
        });
        Admin503Update();
    }

    /// <summary>Every administration card played while the slot runs adds A to the damage of attack skills.</summary>
    void StartChainReaction(AdminPlay play)
    {
        List_Admin507.Add(new Admin507Info { Value = play.A });
        play.Slot(_ =>
        {
            // The oldest chain goes, whichever slot made it: they all last as long and count alike.
            if (List_Admin507.Count > 0)
                List_Admin507.RemoveAt(0);
            AdminEffect507_Call();
        });
    }
}
