using System.Collections.Immutable;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Zavrin.Architecture.Tests;

/// <summary>One use of a type of the assembly by another of its types, and the source folders both come from.</summary>
public sealed record FolderEdge(string FromFolder, string FromType, string ToFolder, string ToType)
{
    public override string ToString() => $"{FromFolder} -> {ToFolder}: {FromType} uses {ToType}";
}

/// <summary>
/// The uses between the source folders of one compiled assembly. The portable PDB names the file of every
/// method body (and of every type without one), so each type and body is placed in the folder it was written
/// in; the IL, the signatures, base types and attributes name the types it uses. Only the assembly's own types
/// count: what it takes from other assemblies is the project references' business.
/// </summary>
public sealed class FolderGraph
{
    // Roslyn's record of the files of a type that has no method body (enums, interfaces, plain field holders).
    private static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes).GetFields()
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value, o => o.OperandType);

    private readonly MetadataReader _md;
    private readonly MetadataReader _pdb;
    private readonly Func<string, string?> _folderOf;
    private readonly Dictionary<TypeDefinitionHandle, string?> _typeFolders = [];
    private readonly HashSet<FolderEdge> _edges = [];
    private readonly Dictionary<MethodDefinitionHandle, MethodDefinitionHandle> _stateMachines = [];

    private FolderGraph(MetadataReader md, MetadataReader pdb, Func<string, string?> folderOf)
    {
        _md = md;
        _pdb = pdb;
        _folderOf = folderOf;
        foreach (var handle in pdb.MethodDebugInformation)
        {
            var kickoff = pdb.GetMethodDebugInformation(handle).GetStateMachineKickoffMethod();
            if (!kickoff.IsNil)
                _stateMachines[kickoff] = handle.ToDefinitionHandle();
        }
    }

    /// <summary>Every use between two different folders.</summary>
    public IReadOnlyCollection<FolderEdge> Edges => _edges;

    /// <summary>The folders that hold at least one type or body.</summary>
    public IReadOnlySet<string> Folders { get; private set; } = new HashSet<string>();

    /// <summary>
    /// Each type written in more than one folder (a partial type's files, with what it nests and the lambdas it
    /// holds), by its outermost type's name: a folder-based layering cannot place such a type.
    /// </summary>
    public IReadOnlyDictionary<string, IReadOnlySet<string>> SplitTypes => _written
        .Where(t => t.Value.Count > 1).ToDictionary(t => t.Key, t => (IReadOnlySet<string>)t.Value);

    private readonly Dictionary<string, HashSet<string>> _written = [];

    private void Written(string type, string? folder)
    {
        // Compiler-made types (anonymous types, private implementation details) belong to no one file.
        if (folder is null || type.StartsWith('<'))
            return;
        if (!_written.TryGetValue(type, out var folders))
            _written[type] = folders = [];
        folders.Add(folder);
    }

    /// <summary>
    /// Reads <paramref name="assemblyPath"/> and its PDB. <paramref name="folderOf"/> turns a source path
    /// (with '/' separators) into its folder, or null for files that belong to no folder (generated ones).
    /// </summary>
    public static FolderGraph Read(string assemblyPath, Func<string, string?> folderOf)
    {
        using var pe = new PEReader(File.OpenRead(assemblyPath));
        if (!pe.TryOpenAssociatedPortablePdb(assemblyPath, p => File.Exists(p) ? File.OpenRead(p) : null, out var provider, out _) || provider is null)
            throw new InvalidOperationException($"{assemblyPath} has no portable PDB beside it.");
        using (provider)
        {
            var graph = new FolderGraph(pe.GetMetadataReader(), provider.GetMetadataReader(), folderOf);
            graph.Walk(pe);
            return graph;
        }
    }

    /// <summary>The folder of the files at a project's top, which a layering must place like any other.</summary>
    public const string TopFolder = "(top)";

    /// <summary>
    /// Reads a project's assembly from the tests' output folder, each file placed in the first folder under the
    /// project ("net" for both net/rest and net/realtime), or in the first two for a folder named in
    /// <paramref name="split"/> ("minigames/jumpy"); files at the project's top are in <see cref="TopFolder"/>,
    /// generated ones in none.
    /// </summary>
    public static FolderGraph ReadProject(string project, params string[] split)
    {
        var marker = $"/{project}/";
        return Read(System.IO.Path.Combine(AppContext.BaseDirectory, project + ".dll"), path =>
        {
            var at = path.LastIndexOf(marker, StringComparison.Ordinal);
            if (at < 0)
                return null;
            var relative = path[(at + marker.Length)..];
            if (relative.StartsWith("obj/", StringComparison.Ordinal))
                return null;
            var parts = relative.Split('/');
            if (parts.Length == 1)
                return TopFolder;
            return split.Contains(parts[0]) && parts.Length > 2 ? parts[0] + "/" + parts[1] : parts[0];
        });
    }

    private void Walk(PEReader pe)
    {
        var folders = new HashSet<string>();
        foreach (var typeHandle in _md.TypeDefinitions)
        {
            var type = _md.GetTypeDefinition(typeHandle);
            var typeFolder = FolderOf(typeHandle);
            if (typeFolder is not null)
                folders.Add(typeFolder);
            var from = (Folder: typeFolder, Type: TopName(typeHandle));

            if (!type.BaseType.IsNil)
                Use(from, type.BaseType);
            foreach (var i in type.GetInterfaceImplementations())
                Use(from, _md.GetInterfaceImplementation(i).Interface);
            foreach (var f in type.GetFields())
            {
                var field = _md.GetFieldDefinition(f);
                UseAll(from, field.DecodeSignature(TypeCollector.Instance, null));
                Attributes(from, field.GetCustomAttributes());
            }
            foreach (var p in type.GetProperties())
            {
                var property = _md.GetPropertyDefinition(p);
                var signature = property.DecodeSignature(TypeCollector.Instance, null);
                UseAll(from, signature.ReturnType.Concat(signature.ParameterTypes.SelectMany(t => t)));
                Attributes(from, property.GetCustomAttributes());
            }
            Attributes(from, type.GetCustomAttributes());
            foreach (var g in type.GetGenericParameters())
                Constraints(from, g);
            foreach (var folder in RecordedFolders(typeHandle))
                Written(from.Type, folder);

            foreach (var m in type.GetMethods())
            {
                var method = _md.GetMethodDefinition(m);
                var mine = (Folder: BodyFolder(m) ?? typeFolder, from.Type);
                Written(from.Type, BodyFolder(m));
                var signature = method.DecodeSignature(TypeCollector.Instance, null);
                UseAll(mine, signature.ReturnType.Concat(signature.ParameterTypes.SelectMany(t => t)));
                Attributes(mine, method.GetCustomAttributes());
                foreach (var g in method.GetGenericParameters())
                    Constraints(mine, g);
                if (method.RelativeVirtualAddress == 0)
                    continue;
                var body = pe.GetMethodBody(method.RelativeVirtualAddress);
                if (!body.LocalSignature.IsNil)
                {
                    var locals = _md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(TypeCollector.Instance, null);
                    UseAll(mine, locals.SelectMany(t => t));
                }
                foreach (var token in Tokens(body.GetILReader()))
                    UseToken(mine, token);
            }
        }
        Folders = folders;
    }

    private void Attributes((string? Folder, string Type) from, CustomAttributeHandleCollection attributes)
    {
        foreach (var a in attributes)
            UseToken(from, _md.GetCustomAttribute(a).Constructor);
    }

    private void Constraints((string? Folder, string Type) from, GenericParameterHandle handle)
    {
        foreach (var c in _md.GetGenericParameter(handle).GetConstraints())
            Use(from, _md.GetGenericParameterConstraint(c).Type);
    }

    /// <summary>The metadata tokens an IL body names (calls, fields, types, ldtoken).</summary>
    private static List<EntityHandle> Tokens(BlobReader il)
    {
        var found = new List<EntityHandle>();
        while (il.RemainingBytes > 0)
        {
            short code = il.ReadByte();
            if (code == 0xFE)
                code = unchecked((short)(0xFE00 | il.ReadByte()));
            switch (Operands[code])
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok:
                    found.Add(MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                case OperandType.InlineSwitch:
                    var targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.Offset += 8;
                    break;
                case OperandType.InlineBrTarget or OperandType.InlineI or OperandType.InlineSig or OperandType.InlineString or OperandType.ShortInlineR:
                    il.Offset += 4;
                    break;
                case OperandType.InlineVar:
                    il.Offset += 2;
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.Offset += 1;
                    break;
            }
        }
        return found;
    }

    private void UseToken((string? Folder, string Type) from, EntityHandle token)
    {
        switch (token.Kind)
        {
            case HandleKind.MethodDefinition:
                var method = (MethodDefinitionHandle)token;
                var owner = _md.GetMethodDefinition(method).GetDeclaringType();
                Add(from, BodyFolder(method) ?? FolderOf(owner), owner);
                break;
            case HandleKind.FieldDefinition:
                Use(from, _md.GetFieldDefinition((FieldDefinitionHandle)token).GetDeclaringType());
                break;
            case HandleKind.MemberReference:
                Use(from, _md.GetMemberReference((MemberReferenceHandle)token).Parent);
                break;
            case HandleKind.MethodSpecification:
                var spec = _md.GetMethodSpecification((MethodSpecificationHandle)token);
                UseToken(from, spec.Method);
                UseAll(from, spec.DecodeSignature(TypeCollector.Instance, null).SelectMany(t => t));
                break;
            default:
                Use(from, token);
                break;
        }
    }

    private void Use((string? Folder, string Type) from, EntityHandle handle)
    {
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                var type = (TypeDefinitionHandle)handle;
                Add(from, FolderOf(type), type);
                break;
            case HandleKind.TypeSpecification:
                UseAll(from, _md.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(TypeCollector.Instance, null));
                break;
            case HandleKind.MethodDefinition or HandleKind.FieldDefinition or HandleKind.MemberReference or HandleKind.MethodSpecification:
                UseToken(from, handle);
                break;
        }
    }

    private void UseAll((string? Folder, string Type) from, IEnumerable<TypeDefinitionHandle> types)
    {
        foreach (var t in types)
            Add(from, FolderOf(t), t);
    }

    private void Add((string? Folder, string Type) from, string? toFolder, TypeDefinitionHandle to)
    {
        if (from.Folder is null || toFolder is null || from.Folder == toFolder)
            return;
        _edges.Add(new FolderEdge(from.Folder, from.Type, toFolder, TopName(to)));
    }

    /// <summary>
    /// The folder of a method's own file, when it has a body. An async or iterator method's own body only starts
    /// its state machine and has no lines: it is in the file of the state machine's body.
    /// </summary>
    private string? BodyFolder(MethodDefinitionHandle method)
    {
        if (_stateMachines.TryGetValue(method, out var moveNext))
            method = moveNext;
        var info = _pdb.GetMethodDebugInformation(method);
        var document = info.Document;
        if (document.IsNil)
        {
            foreach (var point in info.GetSequencePoints())
            {
                document = point.Document;
                break;
            }
        }
        return document.IsNil ? null : _folderOf(Path(document));
    }

    /// <summary>
    /// A type's folder: the one most of its bodies were written in, else the file the PDB records for it, else
    /// the folder of the type it is nested in (compiler-made holders of lambdas and iterators).
    /// </summary>
    private string? FolderOf(TypeDefinitionHandle handle)
    {
        if (_typeFolders.TryGetValue(handle, out var known))
            return known;
        var type = _md.GetTypeDefinition(handle);
        var folder = type.GetMethods().Select(BodyFolder).OfType<string>()
            .GroupBy(f => f).OrderByDescending(g => g.Count()).Select(g => g.Key).FirstOrDefault();
        folder ??= RecordedFolder(handle);
        if (folder is null && type.IsNested)
            folder = FolderOf(type.GetDeclaringType());
        _typeFolders[handle] = folder;
        return folder;
    }

    private string? RecordedFolder(TypeDefinitionHandle handle) => RecordedFolders(handle).FirstOrDefault();

    // The folders of the files the PDB records for a type that has no method body there.
    private IEnumerable<string> RecordedFolders(TypeDefinitionHandle handle)
    {
        foreach (var c in _pdb.GetCustomDebugInformation(handle))
        {
            var info = _pdb.GetCustomDebugInformation(c);
            if (_pdb.GetGuid(info.Kind) != TypeDefinitionDocuments)
                continue;
            var blob = _pdb.GetBlobReader(info.Value);
            while (blob.RemainingBytes > 0)
            {
                var document = MetadataTokens.DocumentHandle(blob.ReadCompressedInteger());
                if (_folderOf(Path(document)) is { } folder)
                    yield return folder;
            }
        }
    }

    private string Path(DocumentHandle document) => _pdb.GetString(_pdb.GetDocument(document).Name).Replace('\\', '/');

    /// <summary>The outermost type's full name: a lambda's holder counts as the type that wrote the lambda.</summary>
    private string TopName(TypeDefinitionHandle handle)
    {
        var type = _md.GetTypeDefinition(handle);
        while (type.IsNested)
        {
            handle = type.GetDeclaringType();
            type = _md.GetTypeDefinition(handle);
        }
        var name = _md.GetString(type.Name);
        var space = _md.GetString(type.Namespace);
        return space.Length == 0 ? name : $"{space}.{name}";
    }

    /// <summary>Collects the assembly's own types named by a signature.</summary>
    private sealed class TypeCollector : ISignatureTypeProvider<ImmutableArray<TypeDefinitionHandle>, object?>
    {
        public static readonly TypeCollector Instance = new();

        private static readonly ImmutableArray<TypeDefinitionHandle> None = [];

        public ImmutableArray<TypeDefinitionHandle> GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => [handle];

        public ImmutableArray<TypeDefinitionHandle> GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => None;

        public ImmutableArray<TypeDefinitionHandle> GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind)
            => reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        public ImmutableArray<TypeDefinitionHandle> GetGenericInstantiation(ImmutableArray<TypeDefinitionHandle> genericType, ImmutableArray<ImmutableArray<TypeDefinitionHandle>> typeArguments)
            => genericType.AddRange(typeArguments.SelectMany(t => t));

        public ImmutableArray<TypeDefinitionHandle> GetArrayType(ImmutableArray<TypeDefinitionHandle> elementType, ArrayShape shape) => elementType;

        public ImmutableArray<TypeDefinitionHandle> GetSZArrayType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;

        public ImmutableArray<TypeDefinitionHandle> GetByReferenceType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;

        public ImmutableArray<TypeDefinitionHandle> GetPointerType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;

        public ImmutableArray<TypeDefinitionHandle> GetPinnedType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;

        public ImmutableArray<TypeDefinitionHandle> GetModifiedType(ImmutableArray<TypeDefinitionHandle> modifier, ImmutableArray<TypeDefinitionHandle> unmodifiedType, bool isRequired) => unmodifiedType;

        public ImmutableArray<TypeDefinitionHandle> GetFunctionPointerType(MethodSignature<ImmutableArray<TypeDefinitionHandle>> signature)
            => signature.ReturnType.AddRange(signature.ParameterTypes.SelectMany(t => t));

        public ImmutableArray<TypeDefinitionHandle> GetGenericMethodParameter(object? genericContext, int index) => None;

        public ImmutableArray<TypeDefinitionHandle> GetGenericTypeParameter(object? genericContext, int index) => None;

        public ImmutableArray<TypeDefinitionHandle> GetPrimitiveType(PrimitiveTypeCode typeCode) => None;
    }
}
