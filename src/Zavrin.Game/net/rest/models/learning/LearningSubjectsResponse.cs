using System.Text.Json;

namespace Zavrin;

/// <summary>The subjects with their grades and units.</summary>
public class LearningSubjectsResponse
{
    public List<JsonElement>? subjects;
}
