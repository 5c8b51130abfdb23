/*
 * Turns a folder of JSON files into linked DataAsset objects. LoadFolder goes through the files,
 * and Load creates each asset, fills it by reflection through Populate and ReadValue, and calls
 * itself when a member names another file, so references are complete before the asset that uses
 * them. Two collections, finished assets and names in progress, make a file load once and expose
 * circular references. A finished asset is then registered in DataAssets together with the assets
 * found inside it. An error throws and ends the whole load.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Zavrin.Common;

/// <summary>
/// Loads the data assets from the JSON files of a folder (one asset per file, named after the file):
/// <c>{ "type": "Zavrin.Common.MasterManager", "fields": { ... } }</c>. A member whose type is a data
/// asset holds either the name of another file (a reference) or an object (an asset declared inline);
/// lists of assets hold such entries. Only data-asset types of the game can be named, and a member the
/// type does not have is an error, so a typo in a data file fails the start instead of passing silently.
/// </summary>
public sealed class DataAssetLoader
{
    public const string DefaultFolderName = "Data";

    private readonly string _folder;
    /// <summary>
    /// Finished assets by file name, case-sensitive. Inline assets are not entered here, so
    /// LoadFolder registers them but does not return them.
    /// </summary>
    private readonly Dictionary<string, DataAsset> _loaded = new(StringComparer.Ordinal);
    /// <summary>
    /// Names whose files are being read further up the call stack.
    /// </summary>
    private readonly HashSet<string> _loading = new(StringComparer.Ordinal);

    private DataAssetLoader(string folder)
    {
        _folder = Path.GetFullPath(folder);
    }

    /// <summary>The folder of data files beside the application.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, DefaultFolderName);

    /// <summary>Loads every asset file of the folder and registers the assets (inline ones included).</summary>
    public static IReadOnlyList<DataAsset> LoadFolder(string folder)
    {
        var loader = new DataAssetLoader(folder);
        // Ordinal order makes the loading order independent of the file system and culture. A file
        // already loaded through a reference is returned from _loaded when its turn comes.
        foreach (var file in Directory.EnumerateFiles(loader._folder, "*.json").Order(StringComparer.Ordinal))
        {
            if (IsAssetFile(file))
                loader.Load(Path.GetFileNameWithoutExtension(file));
        }
        return loader._loaded.Values.ToList();
    }

    /// <summary>
    /// A JSON file whose root is not an object or has no "type" is passed over, so other data can
    /// share the folder; malformed JSON still throws.
    /// </summary>
    private static bool IsAssetFile(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        return document.RootElement.ValueKind == JsonValueKind.Object && document.RootElement.TryGetProperty("type", out _);
    }

    private DataAsset Load(string name)
    {
        if (_loaded.TryGetValue(name, out var done))
            return done;
        // Reached only when the name is not finished. If A names B and B names A, Load(A) adds A,
        // Load(B) adds B, and the second Load(A) finds A still in progress and throws instead of
        // recursing without end.
        if (!_loading.Add(name))
            throw new InvalidDataException($"Data asset '{name}' refers back to itself.");
        var path = Engine.Storage.SafePath.Inside(_folder, name + ".json");
        if (!File.Exists(path))
            throw new InvalidDataException($"Data asset '{name}' is referenced but '{path}' does not exist.");
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        var root = document.RootElement;
        // A file reached by reference has not been through IsAssetFile, so a missing "type" throws
        // here.
        var typeName = root.GetProperty("type").GetString() ?? string.Empty;
        var type = ResolveType(typeName) ?? throw new InvalidDataException($"'{path}': '{typeName}' is not a data-asset type.");
        var asset = (DataAsset)Activator.CreateInstance(type)!;
        // Set before the fields are read, so a "name" entry among them takes precedence.
        asset.name = name;
        if (root.TryGetProperty("fields", out var fields))
            Populate(asset, fields, path);
        _loading.Remove(name);
        // Stored only once filled, so no other asset can be handed a half-read one.
        _loaded[name] = asset;
        // The seen set is new for each load, so an asset referenced by several files is passed to
        // DataAssets.Add more than once.
        Register(asset, new HashSet<DataAsset>(ReferenceEqualityComparer.Instance));
        return asset;
    }

    private static Type? ResolveType(string typeName)
    {
        // Looks only in the assembly that declares DataAsset and needs the full name with its
        // namespace. Abstract types are refused because they cannot be instantiated.
        var type = typeof(DataAsset).Assembly.GetType(typeName, throwOnError: false);
        return type is not null && typeof(DataAsset).IsAssignableFrom(type) && !type.IsAbstract ? type : null;
    }

    private void Populate(DataAsset asset, JsonElement fields, string path)
    {
        var type = asset.GetType();
        foreach (var member in fields.EnumerateObject())
        {
            var target = FindMember(type, member.Name) ?? throw new InvalidDataException($"'{path}': {type.Name} has no member '{member.Name}'.");
            // The value set by the constructor is passed on so that an inline object can fill it
            // instead of replacing it.
            var current = target.Get(asset);
            target.Set(asset, ReadValue(target.Type, member.Value, current, member.Name, path));
        }
    }

    /// <summary>
    /// Picks by the member's declared type: an asset, a list of assets, or plain data left to the
    /// JSON serializer. Only the first case uses the current value.
    /// </summary>
    private object? ReadValue(Type type, JsonElement value, object? current, string memberName, string path)
    {
        if (typeof(DataAsset).IsAssignableFrom(type))
            return ReadAsset(type, value, current as DataAsset, memberName, path);
        if (IsAssetList(type, out var elementType))
        {
            // A new list replaces the one the constructor made, so default entries do not survive
            // when the file gives the member.
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var entry in value.EnumerateArray())
                list.Add(ReadAsset(elementType, entry, null, memberName, path));
            return list;
        }
        return value.Deserialize(type, GameJson.Options);
    }

    private DataAsset? ReadAsset(Type declared, JsonElement value, DataAsset? current, string memberName, string path)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Null:
                return null;
            case JsonValueKind.String:
                var referenced = Load(value.GetString()!);
                // The referenced file chooses its own type, so it is checked here; a subclass of
                // the declared type passes.
                if (!declared.IsInstanceOfType(referenced))
                    throw new InvalidDataException($"'{path}': '{value.GetString()}' is a {referenced.GetType().Name}, not a {declared.Name}.");
                return referenced;
            case JsonValueKind.Object:
                // An existing instance of exactly the declared type is filled in place, so members
                // the JSON leaves out keep their values. A null or a subclass instance is replaced
                // by a new object of the declared type.
                var inline = current is not null && current.GetType() == declared ? current : (DataAsset)Activator.CreateInstance(declared)!;
                // An instance that already has a name keeps it; a "name" entry read by Populate
                // can still change it.
                if (inline.name.Length == 0)
                    inline.name = memberName;
                Populate(inline, value, path);
                return inline;
            default:
                throw new InvalidDataException($"'{path}': '{memberName}' must be an asset name or an object.");
        }
    }

    /// <summary>
    /// Accepts List&lt;T&gt; itself only; arrays and list interfaces, even of assets, go to the
    /// serializer.
    /// </summary>
    private static bool IsAssetList(Type type, out Type elementType)
    {
        elementType = typeof(object);
        if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(List<>))
            return false;
        elementType = type.GetGenericArguments()[0];
        return typeof(DataAsset).IsAssignableFrom(elementType);
    }

    // Inline assets and those reached through references are registered too, so lookups by type find them.
    private static void Register(DataAsset asset, HashSet<DataAsset> seen)
    {
        // Compares by reference, so an asset reached by two paths is added once per pass and a
        // loop between objects ends.
        if (!seen.Add(asset))
            return;
        DataAssets.Add(asset);
        foreach (var member in Members(asset.GetType()))
        {
            switch (member.Get(asset))
            {
                case DataAsset child:
                    Register(child, seen);
                    break;
                // Covariance lets a list of any asset subclass match this case; a null member
                // matches neither case and is skipped.
                case IEnumerable<DataAsset> children:
                    foreach (var child in children)
                        Register(child, seen);
                    break;
            }
        }
    }

    /// <summary>
    /// Names match with exact case. The most derived type comes first, and fields before properties
    /// within a type, so a member hiding an inherited one wins.
    /// </summary>
    private static MemberAccess? FindMember(Type type, string name) => Members(type).FirstOrDefault(m => m.Name == name);

    /// <summary>
    /// Climbs the base types with DeclaredOnly because reflection on a derived type does not return
    /// the private fields of its bases.
    /// </summary>
    private static IEnumerable<MemberAccess> Members(Type type)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        for (var current = type; current is not null && current != typeof(object); current = current.BaseType)
        {
            foreach (var field in current.GetFields(flags | BindingFlags.DeclaredOnly))
            {
                // Leaves out readonly fields and the backing fields of auto-properties, whose
                // names contain '<'; without this, one value could be listed both as a field and
                // as a property.
                if (!field.IsInitOnly && !field.Name.Contains('<'))
                    yield return new MemberAccess(field.Name, field.FieldType, field.GetValue, field.SetValue);
            }
            foreach (var property in current.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                // A property counts only with a getter and a public setter, and indexers are
                // excluded since Get and Set pass no index.
                if (property.CanRead && property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
                    yield return new MemberAccess(property.Name, property.PropertyType, property.GetValue, property.SetValue);
            }
        }
    }

    /// <summary>
    /// Hides whether a member is a field or a property behind one pair of reflection calls.
    /// </summary>
    private sealed record MemberAccess(string Name, Type Type, Func<object?, object?> Get, Action<object?, object?> Set);
}
