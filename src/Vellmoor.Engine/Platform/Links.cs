namespace Vellmoor.Engine;

/// <summary>The addresses of content/links.yaml, by name. Only web and mail addresses are ever opened.</summary>
public sealed class Links : IContent<Links>
{
    readonly Dictionary<string, Uri?> addresses = [];

    public static Links Load(ContentStore content)
    {
        var links = new Links();
        content.ForEachEntry("links.yaml", entry => links.addresses[entry.Key] = entry.Text == "" ? null : Checked(entry));
        return links;
    }

    /// <summary>False for an address that was left empty; its button is then hidden.</summary>
    public static bool Has(string name) => Find(name) is not null;

    public static void Open(string name)
    {
        if (Find(name) is { } address)
            App.Current.Platform.Open(address);
    }

    /// <summary>Starts a mail to a mailto address. Subject and body are plain text; they are escaped here.</summary>
    public static void Mail(string name, string subject, string body)
    {
        if (Find(name) is not { } address)
            return;
        var query = $"subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}";
        App.Current.Platform.Open(new Uri($"{address.AbsoluteUri}{(address.Query == "" ? '?' : '&')}{query}"));
    }

    static Uri? Find(string name)
    {
        if (!App.Current.Content.Get<Links>().addresses.TryGetValue(name, out var address))
            App.Current.ReportMissing("link", name);
        return address;
    }

    static Uri Checked(Entry entry) =>
        Uri.TryCreate(entry.Text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" or "mailto"
            ? address
            : throw entry.Error("expected an http, https or mailto address, or nothing");
}
