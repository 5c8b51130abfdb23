using System.Globalization;
using Zavrin.Common;

namespace Zavrin.MiniGame;

/// <summary>A server score template ("{0}*10+{1}") filled with a game's values and worked out by the closed evaluator.</summary>
public static class ScoreTemplate
{
    /// <summary>The template's value; an empty or unreadable template gives 0, and an unreadable one is logged.</summary>
    public static int Evaluate(string? template, params int[] values)
    {
        if (string.IsNullOrEmpty(template))
            return 0;
        try
        {
            return Utils.ConverstStringToInt(string.Format(CultureInfo.InvariantCulture, template, values.Cast<object>().ToArray()));
        }
        catch (Exception e) when (e is FormatException or ScoreFormulaException)
        {
            Debugger.Log("A score template cannot be read: " + e.Message, LogLevel.ERROR);
            return 0;
        }
    }
}
