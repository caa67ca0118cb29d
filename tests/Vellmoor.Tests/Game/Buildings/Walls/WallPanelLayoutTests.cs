namespace Vellmoor.Tests;

/// <summary>How the parts of a wall's open panel stand to each other: the gauge, the plate of counts, the arrows and the flag.</summary>
public sealed class WallPanelLayoutTests
{
    /// <summary>
    /// The panel of either wall, opened over a soldier at every zoom: none of its parts lies on another, and the right
    /// wall's is the left wall's turned about, its flag toward the City Hall.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    internal void EitherWallsOpenPanelLaysOutItsPartsApartAndTheRightMirrorsTheLeft(int zoom)
    {
        using var run = new RunDriver();
        RunDriver.ZoomTo(zoom);
        run.StepSeconds(0.5f);
        var layouts = new List<Dictionary<string, Rect>>();
        foreach (var wall in (Wall[])[run.LeftWall, run.RightWall])
        {
            run.Recruit(CardNo.SwordM2, wall);
            run.StepSeconds(3);
            GameMgr._ScreenScroll.CameraMoveBy(new(wall.X, run.Scene.Camera.Y), 0.1f);
            run.StepSeconds(0.5f);
            wall.m_WallUI.HP_OnCheck();
            wall.m_WallUI.OnCheck();
            run.StepSeconds(0.2f);
            layouts.Add(AssertApart(wall.m_WallUI, $"zoom {zoom}, the wall at {wall.X}"));
        }
        var (left, right) = (layouts[0], layouts[1]);
        Assert.Equal(left.Keys.Select(Mirrored).Order(), right.Keys.Order());
        foreach (var (part, box) in left)
        {
            // Each part from the middle of the gauge, the right wall's turned about.
            var (fromLeft, fromRight) = (box.Centre - left["gauge"].Centre, right[Mirrored(part)].Centre - right["gauge"].Centre);
            Assert.True(Vector2.Distance(fromLeft with { X = -fromLeft.X }, fromRight) < 0.05f,
                $"zoom {zoom}: the left wall's {part} at {fromLeft} from its gauge, the right wall's {Mirrored(part)} at {fromRight}");
        }

        static string Mirrored(string part) => part switch { "left arrow" => "right arrow", "right arrow" => "left arrow", _ => part };
    }

    /// <summary>
    /// The lessons that light the garrison and then the wall's strength lift those parts of the right wall's panel
    /// over their veil: the lifted parts stay where the panel puts them, so the plate of counts does not lie on the
    /// gauge nor the gauge on the counts, at every zoom.
    /// </summary>
    [Theory]
    [InlineData(8, 1)]
    [InlineData(8, 2)]
    [InlineData(8, 3)]
    [InlineData(9, 2)]
    [InlineData(9, 3)]
    internal void TheLessonsThatLightTheRightWallsPanelKeepItsPartsApart(int lesson, int zoom)
    {
        using var run = new RunDriver(new() { Waves = true, Opening = true, Events = true, Tutorial = true });
        RunDriver.ZoomTo(zoom);
        run.WalkTutorialTo(lesson);
        run.StepSeconds(1);
        AssertApart(GameMgr._BuildingMgr.List_Wall[1].m_WallUI, $"lesson {lesson}, zoom {zoom}");
    }

    /// <summary>
    /// A farm and a house stand by the right wall at the widest zoom, their dials up as the pointer passes them on its
    /// way to the wall; the wall's panel that opens is drawn over them where they meet, not under their dials.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    internal void AnOpenWallPanelIsDrawnOverTheDialsOfTheBuildingsBesideIt(int zoom)
    {
        using var run = new RunDriver();
        RunDriver.ZoomTo(zoom);
        var wall = run.RightWall;
        var inner = GameMgr._GroundTileMgr.Row(right: true).FindLastIndex(tile => tile.X < wall.X - 1);
        Building[] buildings = [RunDriver.Erect(CardNo.Farm, inner - 2), RunDriver.Erect(CardNo.House, inner)];
        run.Recruit(CardNo.SwordM2, wall);
        run.StepSeconds(3);
        GameMgr._ScreenScroll.CameraMoveBy(new(wall.X, run.Scene.Camera.Y), 0.1f);
        run.StepSeconds(0.5f);
        foreach (var building in buildings)
            building.m_BuildUI?.m_GaugeUI.TouchOn();
        wall.m_WallUI.HP_OnCheck();
        wall.m_WallUI.OnCheck();
        run.Step(2);

        var panel = wall.m_WallUI;
        var dials = buildings.Select(building => building.m_BuildUI?.m_GaugeUI).OfType<GaugeUI>().Where(dial => dial.IsLive).ToList();
        Assert.NotEmpty(dials);
        Node[] parts = [panel.Img_GaugeFrame, panel.Labels.Plate, panel.Obj_LeftDir];
        var under = from dial in dials
                    from part in parts
                    from drawn in dial.Descendants().Prepend(dial).OfType<Widget>()
                    where part.IsLive && drawn.IsLive && Clearance.Box(drawn).Overlaps(Clearance.Box((Widget)part)) && !Stacking.IsAbove(part, drawn)
                    select $"{part.Name} under a dial at {Clearance.Box(drawn)}";
        Assert.True(!under.Any(), $"zoom {zoom}: " + string.Join("; ", under.Distinct()));
    }

    /// <summary>The edges of the plate's rim and of the buttons' rings may touch, a few pixels of the panel.</summary>
    static Rect Shrunk(Rect box, WallUI panel) => new(box.Min + new Vector2(Touch * panel.Grown), box.Max - new Vector2(Touch * panel.Grown));

    const float Touch = 0.03f;

    /// <summary>The shown parts, none over another.</summary>
    static Dictionary<string, Rect> AssertApart(WallUI panel, string what)
    {
        var parts = new Dictionary<string, Rect> { ["gauge"] = Clearance.Box(panel.Img_GaugeFrame), ["plate"] = Clearance.Box(panel.Labels.Plate) };
        if (panel.Obj_LeftDir.IsLive)
            parts["left arrow"] = Clearance.Box(panel.Obj_LeftDir);
        if (panel.Obj_RightDir.IsLive)
            parts["right arrow"] = Clearance.Box(panel.Obj_RightDir);
        if (panel.Obj_Flag.IsLive)
            parts["flag"] = Clearance.Box(panel.Obj_Flag);
        Assert.True(panel.Img_GaugeFrame.IsLive && panel.Labels.Plate.IsLive, $"{what}: the gauge or the plate is hidden");
        var met = from one in parts
                  from other in parts
                  where string.CompareOrdinal(one.Key, other.Key) < 0 && Shrunk(one.Value, panel).Overlaps(Shrunk(other.Value, panel))
                  select $"{one.Key} {one.Value} on {other.Key} {other.Value}";
        Assert.True(!met.Any(), $"{what}: " + string.Join("; ", met));
        return parts;
    }
}

public sealed class BuildingDialTests
{
    /// <summary>A building's dial, shown as the pointer passes it, reads its seconds as high as a wall's counts at every zoom.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    internal void ABuildingsDialReadsAtEveryZoom(int zoom)
    {
        using var run = new RunDriver();
        RunDriver.ZoomTo(zoom);
        var farm = RunDriver.Erect(CardNo.Farm, 1);
        run.StepSeconds(1);
        var dial = farm.m_BuildUI!.m_GaugeUI;
        dial.TouchOn();
        run.Step(2);

        var number = dial.Txt_Time;
        var height = number.FittedSize * Vector2.TransformNormal(Vector2.UnitY, number.ToWorld).Length() * Camera.ScreenSize.Y / (2 * run.Scene.Camera.Size);
        Assert.True(height >= WallUI.LeastCountPixels - 0.01f, $"{number.Text} is {height:0.0} pixels high at zoom {zoom}");
    }
}
