namespace Vellmoor.Game;

/// <summary>A window of links to the maker's pages. A link whose address is left empty has no button.</summary>
sealed class SurveyUI : TitleDialog
{
    /// <summary>The links that the window offers, in the order of their buttons.</summary>
    static readonly string[] LinkNames = ["website", "crowdfunding", "survey"];

    public SurveyUI() : base(SortLayer.Windows + 10, "Obj_Survey", "title.survey.title", new(900, 560))
    {
        Img_illuste = Page.Add(new Image("TitleScene/UI/Survey") { Size = new(320, 200), At = new(-210, 60) });
        Txt_Descript = Page.Add(new Caption(TextStyle.DarkBody, "title.survey.text") { Size = new(380, 220), At = new(200, 60) });
        var buttons = new List<Node>();
        foreach (var (name, action) in LinkNames.Zip(new Action[] { MainPageBtn, CrowdfundBtn, SurveyBtn }))
        {
            if (Links.Has(name))
                buttons.Add(Page.Add(new TextButton($"title.survey.{name}", action) { Width = 250 }));
        }
        Vellmoor.Engine.Layout.Row(new(0, -170), 270, buttons);
        Btn_Link = buttons;
    }

    public Image Img_illuste { get; }
    public Label Txt_Descript { get; }
    public IReadOnlyList<Node> Btn_Link { get; }

    /// <summary>Whether any link has an address, and the window is worth a button.</summary>
    public static bool HasLinks => LinkNames.Any(Links.Has);

    public void SurveyFadeIn()
    {
        Open();
        Root.Alpha = 0;
        (Mgr._tweens ?? Func.tweens).FadeIn(1, 1, Root);
    }

    public void MainPageBtn() => Links.Open("website");

    public void CrowdfundBtn() => Links.Open("crowdfunding");

    public void SurveyBtn() => Links.Open("survey");

    public void MobileSurveyBtn() => Links.Open("survey");
}
