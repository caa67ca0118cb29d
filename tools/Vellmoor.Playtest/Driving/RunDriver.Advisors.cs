namespace Vellmoor.Playtest;

// Short cuts to the advisors and the leader's ability.
sealed partial class RunDriver
{
    public HeroAbility Hero => GameMgr._HeroAbility;

    /// <summary>Grants an advisor with its effect, but without the flight into the bar.</summary>
    public AdvisorIcon Grant(Advisor advisor)
    {
        GameMgr._AdvisorUI.GetAdvisor_RN((int)advisor, 0);
        return GameMgr._AdvisorUI.SearchAdvisor(advisor)!;
    }

    public void ClickAbility() => Click(Hero.Tf.Img_Frame);
}
