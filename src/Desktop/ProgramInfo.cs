using System.Reflection;

namespace Overtime.Desktop;

/// <summary>The game's name and version, as the project file stamps them into the program.</summary>
public static class ProgramInfo
{
    static readonly Assembly assembly = typeof(ProgramInfo).Assembly;

    public static string Name { get; } = assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? "OvertimeEscape";

    public static string Version { get; } =
        assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>What --version prints.</summary>
    public static string VersionLine => $"{Name} (Overtime Escape) {Version}";
}
