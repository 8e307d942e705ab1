using System.Reflection;
using AssetManagementBase;
using Myra.Graphics2D.UI;

namespace Ombrel.Engine;

/// <summary>
/// Templates: MML (Myra XML) files under assets, loaded by asset path as a fresh widget tree each time.
/// Pictures named inside a template resolve against the asset folder. Widget types of our own are usable
/// in MML once their assembly is registered with <see cref="RegisterWidgetAssembly"/>.
/// </summary>
public static class Templates
{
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
            }
            return s_AssetManager;
        }
    }

    public static void RegisterWidgetAssembly(Assembly assembly, params string[] namespaces)
    {
        Project.ExtraWidgetAssembliesAndNamespaces[assembly] = namespaces;
    }

    /// <summary>The root widget of a new copy of the template; null (and one log line) when it cannot load.</summary>
    public static Widget? Instantiate(string path)
    {
        var xml = Assets.LoadText(path);
        if (xml == null) return null;
        try
        {
            var project = Project.LoadFromXml(xml, AssetManager);
            if (project.Root == null) Logger.Error("Template " + path + " has no root widget");
            return project.Root;
        }
        catch (Exception e)
        {
            Logger.Error("Template " + path + " cannot be loaded: " + e.Message);
            return null;
        }
    }
}
