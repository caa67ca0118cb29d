namespace Vellmoor.Tests;

public sealed class TitleSoundTests : DrivenTest
{
    [Fact]
    public void The_opening_is_not_silent_on_any_of_its_pages()
    {
        Driver.Open(TitleScene.Build, TitleScene.Name);
        Driver.Step();
        for (var page = 0; page < OpeningShow.Pages; page++)
        {
            Driver.StepSeconds(4.4f);
            Assert.True(Mgr._Opening!.IsShown);
            Assert.True(new Clip(1, 13).IsPlaying, $"silent on page {page + 1}");
        }
    }
}
