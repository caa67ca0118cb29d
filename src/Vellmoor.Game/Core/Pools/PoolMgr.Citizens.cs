namespace Vellmoor.Game;

// The citizens who fill the city's free room, and the orders that send them to shelter.
sealed partial class PoolMgr
{
    const int MostCitizens = 5;
    const float FirstCitizenSeconds = 8;

    /// <summary>The oldest comes first.</summary>
    public List<Citizen> List_Citizen { get; } = [];

    /// <summary>The citizens are in shelter, and no new one comes out.</summary>
    public bool m_CitizenRun { get; set; }

    public void MakeCitizen()
    {
        var citizen = Pool<Citizen>().GetNextObj();
        citizen.ShowEvent(0);
        List_Citizen.Add(citizen);
    }

    /// <summary>A wall has broken, and the city now reaches from one x to the other; (0, 0) when it lies open.</summary>
    public void RunCitizen(float minx, float maxx)
    {
        var walls = GameMgr._BuildingMgr.List_Wall;
        var liesOpen = minx == 0 && maxx == 0;
        if (liesOpen || !walls.Exists(wall => wall.X < 0) || !walls.Exists(wall => wall.X > 0))
        {
            ShelterEveryone();
            m_CitizenRun |= liesOpen;
            return;
        }

        var exposed = List_Citizen.FindAll(citizen => IsOutside(citizen.X) || IsOutside(citizen.Pos_Save.X));
        exposed.ForEach(citizen => citizen.CitizenRun());
        m_CitizenRun |= exposed.Count > 0;

        bool IsOutside(float x) => x < minx || x > maxx;
    }

    /// <summary>The run is ending: everyone makes for the City Hall, and nothing can stop the citizens.</summary>
    public void AllRunCitizen()
    {
        m_CitizenRun = true;
        List_Citizen.ForEach(citizen => citizen.m_Box2d.Enabled = false);
        ShelterEveryone();
        if (List_Citizen.Count > 0)
            GameMgr._BuildingMgr.m_CityHall.m_Animator.Play("CityHallDoorOpen");
    }

    protected override void SetUp() => Run(MakeCitizenC());

    void ShelterEveryone()
    {
        foreach (var figure in List_Citizen.Concat<CityFigure>(GameMgr._AdvisorUI.List_CityAdviser).ToList())
            figure.CitizenRun();
    }

    IEnumerator<Wait> MakeCitizenC()
    {
        yield return Wait.Seconds(FirstCitizenSeconds);
        while (!GameMgr._EventMgr.m_GameOver)
        {
            if (!m_CitizenRun && List_Citizen.Count < Math.Min(MostCitizens, GameMgr._PopUI.GetCurPopNum()))
            {
                MakeCitizen();
                yield return Wait.Seconds(Rand.Range(0.5f, 1f));
            }
            yield return Wait.Seconds(1);
        }
    }
}
