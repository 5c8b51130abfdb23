using System.Text.Json;

namespace Zavrin.LocalServer.Pets;

/// <summary>The pet care seed: how fast a pet gets hungry, its health bands, the foods and the medicines.</summary>
internal sealed record PetCareSeed(double MinutesPerPoint, double SickAfterMinutes, double StartHealth, List<PetCareSeed.Band> Bands,
    List<PetCareSeed.Food> Foods, List<PetCareSeed.Medicine> Medicines, Dictionary<string, int> Sickness, List<PetCareSeed.Start>? Starting)
{
    public const string FileName = "pets.json";

    public const int Normal = 0, Hungry = 1, Tired = 2;

    public sealed record Band(int TypeHealth, int CategoryHealth, int MinHealth, int MaxHealth);

    public sealed record Food(string ItemId, int ReceivedValue);

    /// <summary>A medicine and the kind of sickness (a health type of 3 or more) it cures.</summary>
    public sealed record Medicine(string ItemId, int Cures);

    public sealed record Start(string PetId, double Health, bool Sick);

    /// <summary>The upper bound of the first band of a kind; 0 when the seed has none.</summary>
    public int Upper(int typeHealth) => Bands.FirstOrDefault(b => b.TypeHealth == typeHealth)?.MaxHealth ?? 0;

    /// <summary>The band a healthy pet of this health is in.</summary>
    public int TypeOf(double health) => health > Upper(Hungry) ? Normal : health > Upper(Tired) ? Hungry : Tired;

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip };

    public static PetCareSeed Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        return JsonSerializer.Deserialize<PetCareSeed>(File.ReadAllBytes(path), Options) ?? throw new InvalidDataException($"Seed file '{path}' is empty.");
    }
}
