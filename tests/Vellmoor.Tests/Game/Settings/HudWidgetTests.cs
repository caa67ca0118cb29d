namespace Vellmoor.Tests;

/// <summary>The arrows at the screen's edges, the menu buttons' highlight and the hit-point bars.</summary>
public sealed class HudWidgetTests : IDisposable
{
    readonly RunDriver run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEdgeArrowGlidesToTheOutermostWallOnItsSide(bool right)
    {
        var (arrows, walls) = (GameMgr._MoveArrow, GameMgr._WallMgr);
        var (arrow, icon) = right ? (arrows.Obj_RightArrow, arrows.Img_RightIcon) : (arrows.Obj_LeftArrow, arrows.Img_LeftIcon);
        run.MoveTo(arrow);
        run.Press();
        Assert.Equal(MoveArrowUI.PressedIcon, icon.Sprite!.Path);
        run.Release();
        Assert.Equal(MoveArrowUI.Icon, icon.Sprite!.Path);
        run.StepSeconds(0.5f);
        Assert.Equal(right ? walls.m_RightLimit - 4 : walls.m_LeftLimit + 4, run.Scene.Camera.X, 0.05f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AnEdgeArrowGlidesTowardAFarWallByLessThanAScreenAtATime(int zoom)
    {
        var (walls, scroll, camera) = (GameMgr._WallMgr, GameMgr._ScreenScroll, run.Scene.Camera);
        (walls.m_LeftLimit, walls.m_RightLimit) = (-60, 60);
        scroll.LimitUpdate();
        while (scroll.ZoomLevel != zoom)
            run.Click(scroll.Obj_ZoomSlot.ZoomButton);
        run.StepSeconds(0.5f);
        var presses = 0;
        for (var before = camera.X; camera.X < walls.m_RightLimit - 4.05f; before = camera.X)
        {
            run.Click(GameMgr._MoveArrow.Obj_RightArrow);
            run.StepSeconds(0.5f);
            // Some of what was in view is still in view: the player can follow where it went.
            Assert.InRange(camera.X - before, 1, scroll.CamWidth * 2 * 0.8f);
            Assert.True(++presses < 10);
        }
        Assert.Equal(walls.m_RightLimit - 4, camera.X, 0.05f);
    }

    [Fact]
    public void ThePauseBannerLeavesTheBannerOfAnArrivingWaveReadable()
    {
        var waves = GameMgr._WaveMgr;
        waves.WaveActive = true;
        waves.WaveStart();
        run.StepUntil(() => waves.m_WaveIndex == 1, withinSeconds: 120);
        run.StepSeconds(0.5f);
        run.Click(GameMgr._KeyMap.Btn_Pause);

        var banners = run.All<Banner>().Where(banner => banner.IsLive).Select(Clearance.Box).ToList();
        Assert.Equal(2, banners.Count);
        Assert.False(banners[0].Overlaps(banners[1]), $"{banners[0]} and {banners[1]} overlap");
    }

    [Fact]
    public void AMenuButtonLightsUnderThePointerAndGrowsWhenPressed()
    {
        run.Click(GameMgr._ExitUI.Btn_Option);
        var give = GameMgr._ExitUI.m_OptionUI.Btn_Highlight[0];
        var button = GameMgr._ExitUI.m_OptionUI.Btn_GiveUp;
        var normal = button.Caption.Color;
        run.MoveTo(button);
        Assert.Equal((true, Collector.m_Col_Yel), (give.IsEnter, button.Caption.Color));
        give.PointerClick();
        Assert.Equal((give.ScaleSize, normal), (button.UniformScale, button.Caption.Color));
    }

    [Fact]
    public void ClosingTheFrameUnlightsAButtonButLeavesItUnderThePointer()
    {
        run.Click(GameMgr._ExitUI.Btn_Option);
        var ui = GameMgr._ExitUI.m_OptionUI;
        var (close, button) = (ui.Btn_Highlight[3], ui.Btn_Close);
        var ink = button.Caption.Color;
        close.PointerEnterSize();
        GameMgr._ExitUI.OptionFrameOff();
        Assert.Equal((true, close.ScaleSize, ink), (close.IsEnter, button.UniformScale, button.Caption.Color));
        close.PointerExit();
        var fired = 0;
        close.m_Event = () => fired++;
        close.EventActive();
        Assert.Equal((false, 1f, 0), (close.IsEnter, button.UniformScale, fired));
    }

    [Theory]
    [InlineData(-2.5f, 7.5f, true)]
    [InlineData(-12f, 0f, false)]
    [InlineData(4f, 10f, true)]
    public void ASpriteBarKeepsItsPointsBetweenNoneAndFull(float delta, float hp, bool alive)
    {
        var bar = run.Add(new HPUI());
        bar.InitHP(10);
        Assert.Equal(alive, bar.SetHP(delta));
        Assert.Equal((hp, hp / 25), (bar.m_HP, bar.Spr_GaugeBar.LocalScale.X));
        bar.OnCheck();
        run.StepSeconds(1.9f);
        bar.OnCheck();
        run.StepSeconds(1.9f);
        Assert.True(bar.Spr_GaugeBack.Active);
        run.StepSeconds(0.2f);
        Assert.False(bar.Spr_GaugeBack.Active);
    }
}
