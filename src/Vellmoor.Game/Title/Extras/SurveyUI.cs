namespace Vellmoor.Game;

/// <summary>A window of links to the maker's pages. A link whose address is left empty has no button.</summary>
sealed class SurveyUI : ScreenCanvas
{
    public static readonly string[] LinkNames = ["website", "crowdfunding", "survey", "survey"];

    readonly Group root;

    public SurveyUI() : base(SortLayer.Windows + 10)
    {
        Name = nameof(SurveyUI);
        root = Add(new Group { Name = "Obj_Survey", Active = false });
        root.Add(new Dimmer { Clicked = Close });
        var page = root.Add(new Dialog("title.survey.title", new(900, 560), Close));
        Img_illuste = page.Add(new Image("TitleScene/UI/Survey") { Size = new(320, 200), At = new(-210, 60) });
        Txt_Descript = page.Add(new Caption(TextStyle.DarkBody, "title.survey.text") { Size = new(380, 220), At = new(200, 60) });
        var buttons = new List<Node>();
        foreach (var (name, action) in new (string, Action)[] { ("website", MainPageBtn), ("crowdfunding", CrowdfundBtn), ("survey", SurveyBtn) })
        {
            if (Links.Has(name))
                buttons.Add(page.Add(new TextButton($"title.survey.{name}", action) { Width = 250 }));
        }
        Vellmoor.Engine.Layout.Row(new(0, -170), 270, buttons);
        Btn_Link = buttons;
    }

    public Image Img_illuste { get; }
    public Label Txt_Descript { get; }
    public IReadOnlyList<Node> Btn_Link { get; }
    public bool IsShown => root.Active;

    /// <summary>Whether any link has an address, and the window is worth a button.</summary>
    public static bool HasLinks => Links.Has("website") || Links.Has("crowdfunding") || Links.Has("survey");

    public void SurveyFadeIn()
    {
        root.Active = true;
        root.Alpha = 0;
        (Mgr._tweens ?? Func.tweens).FadeIn(1, 1, root);
    }

    public void Close() => root.Active = false;

    public void MainPageBtn() => Links.Open("website");

    public void CrowdfundBtn() => Links.Open("crowdfunding");

    public void SurveyBtn() => Links.Open("survey");

    public void MobileSurveyBtn() => Links.Open("survey");
}

/// <summary>Asks once, after the second won game, for a word in the store.</summary>
sealed class ReviewMain : ScreenCanvas
{
    readonly Group root;

    public ReviewMain() : base(SortLayer.Windows + 10)
    {
        Name = nameof(ReviewMain);
        root = Add(new Group { Name = "Obj_Review", Active = false });
        root.Add(new Dimmer());
        var page = root.Add(new Dialog("title.review.title", new(820, 440), Close));
        page.Add(new Caption(TextStyle.DarkBody, "title.review.text") { Size = new(680, 170), At = new(0, 30) });
        var buttons = new List<Node>();
        if (Links.Has("store"))
            buttons.Add(Obj_ReviewYes = page.Add(new TextButton("title.review.yes", ReviewBtn, ButtonStyle.Green)));
        buttons.Add(Obj_ReviewNo = page.Add(new TextButton("title.review.no", Close)));
        Vellmoor.Engine.Layout.Row(new(0, -130), 320, buttons);
    }

    public TextButton? Obj_ReviewYes { get; }
    public TextButton Obj_ReviewNo { get; }
    public bool IsShown => root.Active;

    public void Show() => root.Active = true;

    public void Close() => root.Active = false;

    public void ReviewBtn()
    {
        Links.Open("store");
        Close();
    }
}
