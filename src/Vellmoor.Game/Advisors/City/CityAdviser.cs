namespace Vellmoor.Game;

/// <summary>An owned advisor on a walk through the city. One who flees or dies comes back after a while.</summary>
sealed class CityAdviser(Advisor advisor) : CityFigure($"advisor-{advisor}")
{
    const float AwaySeconds = 15;

    public Advisor Advisor => advisor;

    public static CityAdviser Show(Advisor advisor)
    {
        var figure = App.Current.Scene.Add(new CityAdviser(advisor));
        figure.ShowEvent(0);
        return figure;
    }

    protected override IEnumerator<Wait> DeathC() => ComeBackC();

    protected override void OnSheltered()
    {
        Active = m_Box2d.Enabled = false;
        Begin(ComeBackC());
    }

    IEnumerator<Wait> ComeBackC()
    {
        yield return Wait.Seconds(AwaySeconds);
        if (!GameMgr._EventMgr.m_GameOver)
            ShowEvent(0);
    }
}
