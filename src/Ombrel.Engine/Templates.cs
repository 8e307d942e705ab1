using System.Reflection;
using System.Text.RegularExpressions;
using AssetManagementBase;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;

namespace Ombrel.Engine;

/// <summary>
/// Templates: MML (Myra XML) files under assets, loaded by asset path as a fresh widget tree each time.
/// Pictures named inside a template resolve against the asset folder. Widget types of our own are usable
/// in MML once their assembly is registered with <see cref="RegisterWidgetAssembly"/>.
/// </summary>
public static class Templates
{
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Widget, string> s_SourceOf = new();
    static AssetManager? s_AssetManager;
    static string? s_AssetRoot;
    static int s_AssetGeneration;

    public static AssetManager AssetManager
    {
        get
        {
            // Pictures in the loader's cache are the asset cache's: a new root or an emptied cache
            // (which disposed them) needs a new loader.
            if (s_AssetManager == null || s_AssetRoot != Assets.Root || s_AssetGeneration != Assets.CacheGeneration)
            {
                s_AssetRoot = Assets.Root;
                s_AssetGeneration = Assets.CacheGeneration;
                s_AssetManager = AssetManager.CreateFileAssetManager(Assets.Root);
                Fonts.ShareWith(s_AssetManager);
            }
            return s_AssetManager;
        }
    }

    /// <summary>The fonts were (re)loaded: the template loader takes them instead of reading the files again.</summary>
    internal static void ShareFonts()
    {
        if (s_AssetManager != null) Fonts.ShareWith(s_AssetManager);
    }

    public static void RegisterWidgetAssembly(Assembly assembly, params string[] namespaces)
    {
        Project.ExtraWidgetAssembliesAndNamespaces[assembly] = namespaces;
    }

    static readonly Regex s_PicturePath = new("\"([^\"<>]+)\\.png\"", RegexOptions.Compiled);

    // Every label of a template is a TextLabel: wrapped Chinese texts then break their lines by the
    // Chinese rules wherever a template puts them, and a template still writes plain "Label".
    static readonly Regex s_Label = new(@"(</?)Label(?=[\s/>])", RegexOptions.Compiled);

    static Templates() => RegisterWidgetAssembly(typeof(TextLabel).Assembly, typeof(TextLabel).Namespace!);

    /// <summary>
    /// The renderer blends premultiplied colours, while the template loader would decode pictures with
    /// straight alpha (transparent corners would show as white boxes). So every picture a template names
    /// is handed to the loader from <see cref="Assets.LoadTexture"/>, which premultiplies while decoding:
    /// one copy of each picture, never read back.
    /// </summary>
    static void SharePictures(string xml, AssetManager manager)
    {
        foreach (Match m in s_PicturePath.Matches(xml))
        {
            var path = m.Groups[1].Value;
            var file = path + ".png";
            if (manager.IsCached(file, StraightAlpha.Instance)) continue;
            var texture = Assets.LoadTexture(path);
            if (texture != null) manager.UseLoader((_, _, _, _) => texture, file, StraightAlpha.Instance, null, true);
        }
    }

    /// <summary>The settings under which the template loader caches a picture it decodes itself.</summary>
    sealed class StraightAlpha : IAssetSettings
    {
        public static readonly StraightAlpha Instance = new();
        public string BuildKey() => "False";
    }

    /// <summary>The root widget of a new copy of the template; null (and one log line) when it cannot load.</summary>
    public static Widget? Instantiate(string path)
    {
        Palette.EnsureLoaded();
        var xml = Assets.LoadText(path);
        if (xml == null) return null;
        try
        {
            var manager = AssetManager;
            SharePictures(xml, manager);
            var project = Project.LoadFromXml(s_Label.Replace(xml, "$1TextLabel"), manager);
            if (project.Root == null) Logger.Error("Template " + path + " has no root widget");
            else s_SourceOf.AddOrUpdate(project.Root, path);
            return project.Root;
        }
        catch (Exception e)
        {
            Logger.Error("Template " + path + " cannot be loaded: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// The template a widget was copied from: the path of the nearest template root at or above it, or
    /// null for a widget built in code.
    /// </summary>
    public static string? SourceOf(Widget? widget)
    {
        for (var w = widget; w != null; w = w.Parent)
            if (s_SourceOf.TryGetValue(w, out var path)) return path;
        return null;
    }

    /// <summary>
    /// The widget of type T at <paramref name="path"/> below <paramref name="root"/>; a missing or mistyped
    /// one throws, naming the template and the path, so a renamed id fails where it is bound.
    /// </summary>
    public static T Bind<T>(Widget root, string path) where T : Widget
    {
        var found = Scene.Find(root, path);
        if (found is T typed) return typed;
        var source = SourceOf(root) is { } template ? "Template " + template : "Widget " + (root.Id ?? root.GetType().Name) + " (built in code)";
        throw new TemplateBindingException(source + (found == null
            ? " has no " + typeof(T).Name + " at \"" + path + "\""
            : " has a " + found.GetType().Name + " at \"" + path + "\", not a " + typeof(T).Name));
    }
}

/// <summary>A screen asked its template for a widget that is not there.</summary>
public sealed class TemplateBindingException(string message) : InvalidOperationException(message);
