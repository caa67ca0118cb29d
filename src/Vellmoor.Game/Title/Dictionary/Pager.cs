namespace Vellmoor.Game;

/// <summary>
/// The page arrows and label that the dictionaries and the achievements share. Pages count from 1; an empty list is
/// one empty page, with no arrows.
/// </summary>
sealed class Pager : Node
{
    readonly Label label;

    public Pager(float width, Action<int> show)
    {
        Show = show;
        Obj_LeftPageBtn = Add(new IconButton(Marks.Left, () => Turn(-1)) { Name = nameof(Obj_LeftPageBtn), At = new(-width / 2, 0) });
        Obj_RightPageBtn = Add(new IconButton(Marks.Right, () => Turn(+1)) { Name = nameof(Obj_RightPageBtn), At = new(width / 2, 0) });
        label = Add(new Caption(TextStyle.DarkBody) { Size = new(width - 120, 44) });
    }

    public IconButton Obj_LeftPageBtn { get; }
    public IconButton Obj_RightPageBtn { get; }
    public Action<int> Show { get; }

    /// <summary>How many pages there are, never fewer than one.</summary>
    public int Pages { get; private set; } = 1;

    /// <summary>The page shown, from 1.</summary>
    public int Page { get; private set; } = 1;

    /// <summary>The pages that a list of this many entries fills, rounded up.</summary>
    public static int PagesFor(int count, int perPage) => Math.Max(1, (count + perPage - 1) / perPage);

    /// <summary>Takes the list's length and shows a page of it.</summary>
    public void Reset(int count, int perPage, int page = 1)
    {
        Pages = PagesFor(count, perPage);
        Go(page);
    }

    public void Go(int page)
    {
        Page = Math.Clamp(page, 1, Pages);
        Obj_LeftPageBtn.Active = Page > 1;
        Obj_RightPageBtn.Active = Page < Pages;
        label.Text = Texts.Get("title.page", Page, Pages);
        Show(Page);
    }

    public void Turn(int step)
    {
        if (Page + step is var page && page >= 1 && page <= Pages)
            Go(page);
    }
}
