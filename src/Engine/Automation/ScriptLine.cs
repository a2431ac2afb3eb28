namespace Overtime.Engine.Automation;

/// <summary>One command of an automation script: its verb and the rest of the line, split into words.</summary>
public sealed record ScriptLine(int Number, string Text, string Verb, IReadOnlyList<string> Args, string Rest)
{
    /// <summary>Null for blank lines and comments.</summary>
    public static ScriptLine? Parse(int number, string raw)
    {
        var text = raw.Trim();
        if (text.Length == 0 || text.StartsWith('#'))
        {
            return null;
        }
        var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var rest = text[parts[0].Length..].Trim();
        return new ScriptLine(number, text, parts[0], parts[1..], rest);
    }
}

/// <summary>Thrown by a command to fail the script with a reason.</summary>
public sealed class ScriptFailure(string reason) : Exception(reason);

/// <summary>A script value: a number, or a string ("" for empty, quotes optional).</summary>
public static class ScriptValue
{
    public static string Unquote(string value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;

    public static bool TryNumber(string value, out int number) =>
        int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out number);
}
