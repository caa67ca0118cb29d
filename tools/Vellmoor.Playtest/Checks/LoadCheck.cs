namespace Vellmoor.Playtest;

/// <summary>Every kind of content loads.</summary>
sealed class LoadCheck : IContentCheck
{
    public void Check(ContentReport report)
    {
        var get = typeof(ContentStore).GetMethod(nameof(ContentStore.Get))!;
        var types = new[] { typeof(App), typeof(VellmoorGame) }.SelectMany(type => type.Assembly.GetTypes());
        foreach (var type in types.Where(IsContent))
            report.Try(type.Name, () => get.MakeGenericMethod(type).Invoke(report.Content, null));
    }

    static bool IsContent(Type type) => type is { IsAbstract: false, ContainsGenericParameters: false }
        && type.GetInterfaces().Any(face => face.Name == typeof(IContent<>).Name && face.GenericTypeArguments[0] == type);
}
