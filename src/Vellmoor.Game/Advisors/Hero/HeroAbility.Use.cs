/*
 * Takes a press of the button through a chain of refusals and, if none applies, spends the use.
 * Buildings, the use count and the growing slots respond without waiting for the deck, while ActC
 * may hold back the leader's own work and the cooldown until the deck is free. A last round of
 * effects is queued for when the deck is settled.
 */
using static Vellmoor.Game.GameMgr;

namespace Vellmoor.Game;

// A press of the button, and all that hangs on a use whoever leads.
sealed partial class HeroAbility
{
    const int ManyUses = 30, ManyUsesHonour = Achievement.Tireless, AbilityLesson = 15;

    /// <summary>
    /// Cor_Ability runs the wait and the effect, Cor_Check the Builder's swap that it starts;
    /// GameOverSet stops both.
    /// </summary>
    Routine Cor_Ability, Cor_Check;

    /// <summary>The uses since the scene began.</summary>
    public int ATT_AbilityUseNum { get; set; }

    const string LogName = "the ability";

    public void HeroAbilityBtn()
    {
        var keys = _KeyMap;
        if (keys.Refuses(LogName, Hindrance.Paused | Hindrance.RunOver | Hindrance.Hint | Hindrance.Restoring))
            return;
        // The lock needs its own test: SetLock empties the shade, so a locked ability would pass
        // the recharge test below.
        if (m_Lock)
            keys.RefusedPress(LogName, "it is locked");
        else if (Img_FadeBox.Fill != 0)
        {
            keys.RefusedPress(LogName, "it is recharging");
            _AlarmMgr.TxtAlarmSet(Mid_Alarm.Hero_Ability);
        }
        else if (Leader is LeaderKind.Scientist or LeaderKind.Navigator && _TutorialMgr.m_CurTutoNum == AbilityLesson)
            keys.RefusedPress(LogName, $"the tutorial's lesson {AbilityLesson} holds it");
        else if (Leader == LeaderKind.Scientist && _CurDeck.HandRoom == 0)
        {
            keys.RefusedPress(LogName, "the hand is full");
            _AlarmMgr.TxtAlarmSet(Mid_Alarm.CardFull);
        }
        else
            Use();
    }

    public void ActiveEffectCall() => Tf.Flash();

    static void RouseBuildings()
    {
        var city = _BuildingMgr;
        if (city.List_InnerCourt.Count > 0)
            _PopUI.MaxPopUpdate(city.GetListValue(city.List_InnerCourt));
        if (city.List_ArrowMakeHouse.Count > 0)
            _HeroAbility.After(Wait.Seconds(0.1f), HandOutArrows);
        if (_AdminMgr.m_Admin543Num > 0)
            city.BuilidngTimeDecrease(_AdminMgr.m_Admin543Num);
    }

    static void HandOutArrows()
    {
        // Each house gives as many spears as its Effect_ValueA; the floor of 0 matters because
        // Enumerable.Repeat throws on a negative count.
        var numbers = _BuildingMgr.List_ArrowMakeHouse.SelectMany(house => Enumerable.Repeat(
            CardNo.Upgraded(CardNo.GoldenSpear, house.m_UpgradeMaking > 0), Math.Max(0, house.m_CardInfo.Effect_ValueA)));
        _CurDeck.SendFishCard([.. numbers.Select(number => _CurDeck.MakeOneUseCard(number))], Arrival.AsMade, cor: true);
    }

    /// <summary>Shows the higher pay on the slots that grow with each use.</summary>
    static void GrowStudies()
    {
        foreach (var slot in _SlotMgr.List_BSlot)
        {
            if (slot.m_CardInfo is not { Index: CardNo.LongStudy or CardNo.Speculation } info)
                continue;
            info.Effect_ValueG++;
            // Rounded up and stored back, so the growth compounds. With A = 5, LongStudy at B = 50
            // and Speculation at B = 150 both go to 7.5, so 8, and then to 12.
            info.Effect_ValueA = Func.Ceil(info.Index == CardNo.LongStudy
                ? info.Effect_ValueA * (1 + info.Effect_ValueB * 0.01f)
                : info.Effect_ValueA * info.Effect_ValueB * 0.01f);
            slot.DescriptUpdate();
        }
    }

    static void FollowUp()
    {
        _CurDeck.TransCardCheck();
        foreach (var rifle in _PoolMgr.List_OurUnit.FindAll(unit => unit.m_Index == UnitKind.RifleM))
            rifle.Empower(rifle.m_AtkBuf, NewBuff.Permanent);
    }

    void Use()
    {
        RouseBuildings();
        ATT_AbilityUseNum++;
        GrowStudies();
        (Img_FadeBox.Fill, Tf.Glow.Active, Tf.Obj_FadeHighlight.Active) = (1, false, false);
        // The shade was filled just above because ActC can wait many frames before its cooldown
        // starts; until then the full shade is what refuses a second press.
        Cor_Ability = Run(ActC());
        ActiveEffectCall();
        _CurDeck.When(() => _CurDeck.IsSettled, FollowUp);
        if (ATT_AbilityUseNum >= ManyUses)
            Achievements.Earn(ManyUsesHonour);
    }
}
