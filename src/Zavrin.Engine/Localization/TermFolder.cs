using Zavrin.Engine.Logging;

namespace Zavrin.Engine.Localization;

/// <summary>
/// The term tables of a folder, read and parsed without a runtime, so the start-up can read them on another
/// thread while the window opens; <see cref="Localizer.LoadFolder(TermFolder)"/> adds them.
/// </summary>
/// <param name="Path">The folder, whose sound files are the terms' sounds.</param>
/// <param name="Tables">Its tables in file name order.</param>
public sealed record TermFolder(string Path, IReadOnlyList<TermTable> Tables)
{
    /// <summary>Reads every *.json table of a folder in name order; a broken file is logged and skipped.</summary>
    public static TermFolder Read(string folder)
    {
        var tables = new List<TermTable>();
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            try
            {
                tables.Add(TermTable.Parse(File.ReadAllText(file), file));
            }
            catch (Exception e) when (e is FormatException or IOException)
            {
                EngineLog.Error(e, $"The terms in '{file}' could not be read");
            }
        }
        return new TermFolder(folder, tables);
    }
}
