/*
 * An object of this class carries one card through one play, started by GameMgr.CardUse outside a
 * drop phase. Play runs in a fixed order: React, Pay, CarryOut, then FollowUp. CarryOut branches
 * on the card type, and each branch applies the held quest rewards that belong to it, runs the
 * effect and takes the card out of the hand. What is needed after that point is noted beforehand,
 * because the card may be gone. Pay is static, since GameMgr.ReAdminUse also charges for a repeat
 * without a new play.
 */
using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

/// <summary>One play of a card: all that reacts to it, the payment, its effect and its way out of the hand.</summary>
sealed partial class CardPlay(Card card)
{
    const int FirstWallStory = Story.FirstWall, HouseMasterCharge = 5;
    const float FirstWallStoryDelay = 4, PerCent = 0.01f;

    // Noted at the start, since deleting the card clears its record.
    readonly int number = card.Index;
    readonly CardType type = card.Type;
    readonly Vector3 position = card.Position;

    /// <summary>
    /// Filled by ParkCopy during React and read by FollowUp. It belongs to this one play.
    /// </summary>
    readonly List<Card> copies = [];

    static List<Card> Hand => _CurDeck.ShowCardList;

    bool IsAdmin => type == CardType.Admin;

    /// <summary>Takes the gold. The population is taken by whoever carries the card out.</summary>
    public static void Pay(Card card)
    {
        // Takes the current cost, with its discounts, and counts a play. A repeat through
        // ReAdminUse therefore counts as another one.
        _GoldUI.SetGoldValue(-card.m_CurCost, GoldType.Card);
        card.m_CardRecord.ATT_Play++;
    }

    public void Play()
    {
        // A wall card aimed at a wall with the repair flag is not played: it is reset before
        // anything reacts and before any gold is taken.
        if (number == CardNo.Wall && card.m_Wall is { m_Repair: true })
        {
            card.StateReset();
            return;
        }
        // Read now, because CarryOut may delete the card and its record with it, while the
        // restaurants pay only afterwards.
        var isLabour = type != CardType.Quest && card.m_Info.Has(ToolTip.Labor);
        React();
        Pay(card);
        if (IsAdmin && Advisor.HouseMaster.IsOwned)
            _HeroAbility.m_SaveTime += HouseMasterCharge;
        CarryOut();
        if (isLabour)
            PayRestaurants();
        _CurDeck.ShowLineCheck(CardLine.Green);
        (Instance.m_BeforeCardType, Instance.m_BeforeCardIndex) = (type, number);
        FollowUp();
    }

    static void GiveGold(int amount) => _GoldUI.GainAtCityHall(amount);

    /// <summary>Quest rewards work while they are held: gives the sum of value A, if there is one in the hand.</summary>
    static void WhileHeld(int reward, Action<int> act)
    {
        // The values are added up and the action runs once: two held rewards with values 2 and 3
        // call it with 5. Without one in the hand it does not run.
        if (Hand.FindAll(held => held.Index == reward) is [_, ..] rewards)
            act(rewards.Sum(held => held.m_Info.Effect_ValueA));
    }

    static void PayRestaurants()
    {
        foreach (var restaurant in _BuildingMgr.List_Restaurant.ToArray())
        {
            // The point above the building from which the gold is shown is higher for an upgraded
            // restaurant.
            var roof = restaurant.Position + new Vector3(0, restaurant.m_CardInfo.Upgrade ? 2.5f : 1.2f, 0);
            _GoldUI.SetGoldValue(restaurant.m_CardInfo.Effect_ValueA, roof, GoldType.Card);
        }
    }

    void CarryOut()
    {
        switch (type)
        {
            case CardType.Product:
                PlayProduct();
                break;
            case CardType.Army:
                PlayArmy();
                break;
            case CardType.Admin:
                PlayAdmin();
                break;
            case CardType.Build:
                PlayBuilding();
                break;
            case CardType.Disturb:
                _DisturbMgr.DisturbCardCheck(card);
                _CurDeck.CardUseAndDrop(card);
                break;
            case CardType.Quest:
                _DeckMgr.RewardCheck(card);
                // Set before the card is handed over, so that it already counts as one-use when it
                // leaves the hand.
                card.m_OneUse = true;
                _CurDeck.CardUseAndDrop(card);
                break;
        }
    }

    void PlayProduct()
    {
        // The card is paid by now, so the share is taken from the gold that is left. A share of 5
        // with 210 gold gives 10.5, rounded up to 11.
        WhileHeld(CardNo.RewardInterest, share => GiveGold(Func.Ceil(share * PerCent * _GoldUI.m_GoldValue)));
        // A negative tax gives nothing instead of taking gold away.
        WhileHeld(CardNo.RewardTaxShare, share =>
            GiveGold(Math.Max(Func.Ceil(share * PerCent * _GoldUI.m_ShowTaxValue), 0)));
        WhileHeld(CardNo.RewardLabour, seconds =>
        {
            // Runs before ProductEffect, so only slots that are already running get the seconds.
            // Whether a card is labour is asked of its deck record, not of the info in the slot.
            foreach (var slot in _SlotMgr.List_BSlot)
            {
                if (slot.m_CardInfo is { } info && _DeckMgr.Record(info.Index).Has(ToolTip.Labor))
                    slot.var_time += seconds;
            }
        });
        _ProductMgr.ProductEffect(card);
        _CurDeck.CardUseAndDrop(card);
    }

    void PlayArmy()
    {
        WhileHeld(CardNo.RewardHealing, health =>
        {
            // Healing comes before MakeUnit, so it reaches the units that are already there and
            // not the one this card brings.
            foreach (var unit in _PoolMgr.List_OurUnit.ToArray())
            {
                unit.m_HealEffect.EffectActive();
                unit.SetHP(health);
            }
        });
        _DeckMgr.QuestCheck(CardNo.QuestPlayArmy, 1);
        // Needs at least one wall in the card's list, as the first one is where the unit goes.
        _PoolMgr.MakeUnit(card, card.List_Wall[0]);
        _PopUI.SetPopNum(card.m_Info.PopCost);
        _CurDeck.CardUseAndDrop(card);
    }

    void PlayAdmin()
    {
        WhileHeld(CardNo.RewardDraws, _CurDeck.PlusNumSet);
        WhileHeld(CardNo.RewardDamage, damage =>
        {
            // Both lists are joined into a copy, because a hit may kill an enemy and change them
            // during the loop. The check for the dead comes right before each hit for the same
            // reason.
            foreach (var enemy in _WaveMgr.List_Enemy.Concat(_WaveMgr.List_Zombie).ToArray())
            {
                if (!enemy.IsDead)
                    enemy.SetHP(-damage);
            }
        });
        WhileHeld(CardNo.RewardHeroCharge, seconds => _HeroAbility.m_SaveTime += seconds);
        if (number == CardNo.Renovation)
            _DeckMgr.QuestCheck(CardNo.QuestLevelBuildings, 1);
        _DeckMgr.QuestCheck(CardNo.QuestPlayAdmin, 1);
        _AdminMgr.AdminCardCheck(card);
        // The trebuchet's shot moves its card itself.
        if (number == CardNo.CardThrow)
            _CurDeck.SpecialCardUseAndDrop(card);
        else if (number != CardNo.TrebuchetShot)
            _CurDeck.CardUseAndDrop(card);
    }

    void PlayBuilding()
    {
        // The sum is ignored, so several held rewards still give a single upgrade.
        WhileHeld(CardNo.RewardUpgrade, _ => _DeckViewMgr.CardUpgradeSystem(card, false));
        WhileHeld(CardNo.RewardPopulation, citizens =>
        {
            _BEffectMgr.ActivePopBonus(_GoldUI.Pos_CityHall, citizens);
            _PopUI.MaxPopUpdate(citizens);
        });
        // A target building is levelled up and a target wall rises by one level; without a target
        // something new is built. The card is deleted only after this, since all three ways still
        // read it.
        if (card.m_Building is { } building)
            LevelUp(building);
        else if (number == CardNo.Wall && card.m_Wall is { } wall)
            wall.SetLevel(wall.m_level + 1);
        else
            Build();
        _CurDeck.CardUseAndDelete(card);
    }

    void Build()
    {
        // The flag goes up with the first wall built, so the story event is called only once.
        if (number == CardNo.Wall && !_WallMgr.m_FirstWallCheck)
        {
            _WallMgr.m_FirstWallCheck = true;
            _FixEvent.EventCall(FirstWallStory, FirstWallStoryDelay);
        }
        _BuildingMgr.Build(card);
    }

    void LevelUp(Building building)
    {
        _DeckMgr.QuestCheck(CardNo.QuestLevelBuildings, 1);
        building.BuildingLevelUp();
        BuildingMgr.AdvanceDesigner();
        if (number == CardNo.Slum)
        {
            _CurDeck.SendAddCard(card.m_Info.Number);
        }
        else if (number == CardNo.Vault)
        {
            // The gold is stored before it is taken, as the next line empties the purse. With 120
            // gold left after payment, value B grows by 120.
            building.m_CardInfo.Effect_ValueB += _GoldUI.m_GoldValue;
            _GoldUI.SetGoldValue(-_GoldUI.m_GoldValue, GoldType.Card);
            building.m_BuildInfo.BuildInfoUpdate();
        }
    }
}
