using Zavrin.ContentBuilding;

// zavrin-content <sources> <pack>: builds the content pack from a source folder, or keeps it when its stamp
// says nothing changed. The app and the local world call ContentPack.Ensure in-process instead.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Zavrin.ContentBuilder <source folder> <pack folder>");
    return 2;
}
try
{
    var (catalog, built) = ContentPack.Ensure(args[0], args[1]);
    Console.WriteLine($"{(built ? "Built" : "Unchanged")}: {catalog.Entries.Count} entries, version {catalog.Version}");
    return 0;
}
catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
