namespace Overtime.Engine.Automation;

/// <summary>
/// Where a script's <c>screenshot NAME</c> may write: a plain <c>NAME.png</c> directly in one folder, as a new
/// file, or again over a file this run wrote. Anything else already there is never replaced or deleted.
/// </summary>
public sealed class ScreenshotFolder(string folder)
{
    readonly HashSet<string> written = new(StringComparer.Ordinal);

    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>The file for the screenshot <paramref name="name"/>; a <see cref="ScriptFailure"/> saying why not when it may not be written.</summary>
    public string Claim(string name)
    {
        if (name != Path.GetFileName(name) || name.Length <= ".png".Length || !name.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new ScriptFailure($"a screenshot is a file name ending in .png, written in {Folder}; not '{name}'");
        }
        var path = Path.Combine(Folder, name);
        if (!written.Contains(path) && IsThere(path))
        {
            throw new ScriptFailure($"{path} is already there; screenshots are only written as new files");
        }
        written.Add(path);
        return path;
    }

    // A link counts even when it points nowhere: writing would go through it.
    static bool IsThere(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;
}
