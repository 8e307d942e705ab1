namespace Ombrel.Tests.Support;

/// <summary>Where to look for a program by name, as the shell would.</summary>
public static class ProgramPath
{
    public static string? Find(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Where(p => p.Length > 0).Select(p => Path.Combine(p, name)).FirstOrDefault(File.Exists);
}

/// <summary>A fact that needs the openssl program; reported skipped, with the reason, where it is missing.</summary>
public sealed class OpensslFactAttribute : FactAttribute
{
    public OpensslFactAttribute()
    {
        if (ProgramPath.Find("openssl") == null) Skip = "needs the openssl program (package openssl), which is not installed";
    }
}

/// <summary>A fact that mounts a tiny file system of its own; reported skipped, with the reason, unless run as root with mount.</summary>
public sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root" || ProgramPath.Find("mount") == null)
            Skip = "needs root and the mount program to make a full disk";
    }
}

/// <summary>A fact that runs the content generators; reported skipped, with the reason, where python3 is missing.</summary>
public sealed class PythonFactAttribute : FactAttribute
{
    public PythonFactAttribute()
    {
        if (ProgramPath.Find("python3") == null) Skip = "needs python3 (package python3) to run the content generators, which is not installed";
    }
}
