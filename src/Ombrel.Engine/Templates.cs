using System.Reflection;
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

    public static AssetManager AssetManager
    {
        get
        {
            if (s_AssetManager == null || s_AssetRoot != Assets.Root)
            {
                s_AssetRoot = Assets.Root;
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

    static readonly HashSet<Texture2D> s_Premultiplied = new();

    /// <summary>
    /// Pictures that Myra loads for a template keep straight alpha, while the renderer blends
    /// premultiplied colours (transparent corners would show as white boxes). Each texture reached from
    /// the template's images and brushes is converted once, in place.
    /// </summary>
    static void PremultiplyPictures(Widget root)
    {
        var widgets = new List<Widget> { root };
        widgets.AddRange(root.GetChildren(true, null));
        foreach (var w in widgets)
        {
            foreach (var p in w.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                if (p.GetIndexParameters().Length > 0 || !(typeof(IImage).IsAssignableFrom(p.PropertyType) || typeof(IBrush).IsAssignableFrom(p.PropertyType))) continue;
                object? value;
                try { value = p.GetValue(w); } catch { continue; }
                if (value is TextureRegion region) Premultiply(region.Texture);
            }
        }
    }

    public static void Premultiply(Texture2D? texture)
    {
        if (texture == null || texture.Format != SurfaceFormat.Color || !s_Premultiplied.Add(texture)) return;
        var data = new Color[texture.Width * texture.Height];
        texture.GetData(data);
        for (int i = 0; i < data.Length; i++)
        {
            var c = data[i];
            if (c.A == 255) continue;
            data[i] = new Color(c.R * c.A / 255, c.G * c.A / 255, c.B * c.A / 255, c.A);
        }
        texture.SetData(data);
    }

    /// <summary>The root widget of a new copy of the template; null (and one log line) when it cannot load.</summary>
    public static Widget? Instantiate(string path)
    {
        Palette.EnsureLoaded();
        var xml = Assets.LoadText(path);
        if (xml == null) return null;
        try
        {
            var project = Project.LoadFromXml(xml, AssetManager);
            if (project.Root == null) Logger.Error("Template " + path + " has no root widget");
            else
            {
                PremultiplyPictures(project.Root);
                s_SourceOf.AddOrUpdate(project.Root, path);
            }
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
