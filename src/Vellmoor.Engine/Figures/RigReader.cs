/*
 * Turns a stack of entries, the figure's own one last, into a FigureRig. Read settles the bones
 * first, because clips, skins and the parent order all work by index into that one array; scale,
 * height and feet then come from the last layer that gives them. Verify repeats the bone, parent
 * and skin checks but leaves clips and scale unread.
 */
namespace Vellmoor.Engine;

/// <summary>Folds a figure's plan, scheme and own entry into one rig.</summary>
sealed class RigReader(Entry[] layers, Wardrobe wardrobe, CurveShelf curves)
{
    readonly Entry figure = layers[^1];

    public FigureRig Read()
    {
        var bones = ReadBones();
        var clips = new ClipReader(bones, All("clips").ToLookup(clip => clip.Key), curves);
        var scaleEntry = Last("scale");
        var scale = scaleEntry?.Float ?? 1;
        // Without an entry the scale is 1, so scaleEntry cannot be null here.
        if (scale <= 0)
            throw scaleEntry!.Error("the scale must be above 0");

        var skins = All("skins").Select(skin => skin.Key).Prepend(Figure.BasicSkin).Distinct().ToDictionary(
            name => name,
            name =>
            {
                var plan = wardrobe.Plan(bones, SkinLayers(name));
                // Runs when the skin is first used, by when ReadAll below has already gone through
                // the clips.
                return new Lazy<FigureSkin>(() => wardrobe.Dress(bones, clips.Variants, plan, scale));
            });
        return new FigureRig(figure.Key, bones, ParentsFirst(bones), clips.ReadAll(), skins)
        {
            Scale = scale,
            StatedHeight = Last("height")?.Float,
            FootOffset = Last("feet")?.Float ?? 0,
            OwnClips = [.. figure.Find("clips")?.Items.Select(clip => clip.Key) ?? []],
        };
    }

    /// <summary>
    /// What a figure's entries name that may be missing, its bones' parents and the drawings of its parts, found without
    /// reading its clips or making its rig.
    /// </summary>
    /// <exception cref="ContentException">It names the entry at fault, by file and line.</exception>
    public void Verify()
    {
        var bones = ReadBones();
        ParentsFirst(bones);
        foreach (var skin in All("skins").Select(skin => skin.Key).Prepend(Figure.BasicSkin).Distinct())
            wardrobe.Plan(bones, SkinLayers(skin));
    }

    Entry? Last(string key) => layers.Select(layer => layer.Find(key)).LastOrDefault(found => found is not null);

    IEnumerable<Entry> All(string key) => layers.SelectMany(layer => layer.Find(key)?.Items ?? []);

    /// <summary>
    /// The skin's entries come last, so in Wardrobe.Plan their drawings and colours replace those
    /// of the layers.
    /// </summary>
    Entry[] SkinLayers(string name) =>
        [.. layers, .. All("skins").Where(skin => skin.Key == name).Select(skin => skin.Allow("body", "parts", "colours"))];

    /// <summary>The bones from back to front.</summary>
    FigureBone[] ReadBones()
    {
        List<FigureBone> bones = [];
        foreach (var entry in All("bones"))
        {
            var index = bones.FindIndex(bone => bone.Name == entry.Key);
            var read = (index < 0 ? new FigureBone(entry.Key) : bones[index]).With(entry);
            // Taken out before "behind" is looked up, so that the index found is right for the
            // insert. With A, B, C, putting C behind A leaves A, B, finds 0 and gives C, A, B.
            // Without "behind", a known bone returns to its old index and a new one goes to the
            // end.
            if (index >= 0)
                bones.RemoveAt(index);
            if (entry.Find("behind") is { } front && (index = bones.FindIndex(bone => bone.Name == front.Text)) < 0)
                throw front.Error($"no bone \"{front.Text}\" so far");
            bones.Insert(index < 0 ? bones.Count : index, read);
        }
        return bones.Count > 0 ? [.. bones] : throw figure.Error("needs a plan, or bones of its own");
    }

    (int Bone, int Parent)[] ParentsFirst(FigureBone[] bones)
    {
        List<(int Bone, int Parent)> order = [.. ChildrenOf(-1)];
        // The list grows while it is walked, so each bone follows its parent, as FigureRig.Place
        // needs to multiply by a finished parent.
        for (var i = 0; i < order.Count; i++)
            order.AddRange(ChildrenOf(order[i].Bone));
        // Two bones on each other are never reached from a root, nor is one whose parent is
        // missing.
        if (bones.Where((_, index) => !order.Exists(link => link.Bone == index)).FirstOrDefault() is { } loose)
        {
            // Named where its parent was last given, which may be in its plan.
            var on = All("bones").LastOrDefault(bone => bone.Key == loose.Name && bone.Find("on") is not null)?.Find("on");
            throw (on ?? figure).Error($"bone \"{loose.Name}\" is on \"{loose.On}\", which is missing or on itself");
        }
        return [.. order];

        IEnumerable<(int, int)> ChildrenOf(int parent) => Enumerable.Range(0, bones.Length)
            .Where(bone => bones[bone].On == (parent < 0 ? null : bones[parent].Name)).Select(bone => (bone, parent));
    }
}
