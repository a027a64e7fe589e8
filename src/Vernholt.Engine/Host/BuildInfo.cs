namespace Vernholt.Engine;

/// <summary>Which kind of build is running. The desktop program is never an editor or a mobile build.</summary>
public sealed record BuildInfo(string Version, bool IsDebug = false, bool IsEditor = false, bool IsMobile = false)
{
    /// <summary>The version that the assemblies were built with.</summary>
    public static string BuiltVersion { get; } = typeof(BuildInfo).Assembly.GetName().Version!.ToString(3);
}
