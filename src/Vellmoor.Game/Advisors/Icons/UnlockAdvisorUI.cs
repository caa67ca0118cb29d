namespace Vellmoor.Game;

/// <summary>A newly unlocked advisor on the screen that follows a run.</summary>
sealed class UnlockAdvisorUI : Group
{
    readonly Group Obj_InfoBox;

    public UnlockAdvisorUI(int index)
    {
        var row = AdvisorTable.Current[index];
        Add(new AdvisorPortrait(220) { Sprite = row.Picture, At = new(0, 150) });
        Obj_InfoBox = Add(new Group { At = new(0, -120), Alpha = 0 });
        Obj_InfoBox.Add(new Panel(new(400, 270), PanelStyle.Tooltip));
        Obj_InfoBox.Add(new Caption(TextStyle.Heading) { Text = row.Name, Size = new(360, 50), At = new(0, 95) });
        Obj_InfoBox.Add(new Divider(320) { At = new(0, 58) });
        Obj_InfoBox.Add(new Caption(TextStyle.Body) { Text = row.Description, Size = new(360, 160), At = new(0, -38) });
    }

    public void InfoFadeIn(float time) => Func.tweens.FadeIn(time, 1, Obj_InfoBox);
}
