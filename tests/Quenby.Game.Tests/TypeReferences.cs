/*
 * Builds a map of an assembly's own types: the source folder of each top-level type, and which
 * top-level types name which others. Read opens the assembly and its debug file, makes the one
 * instance and runs ReadAll before either reader closes, so callers receive only finished strings.
 * ReadAll goes over the type definitions twice, first to place types through FoldersOf, then to
 * gather references through Collect. Collect hands every signature and token it meets to a
 * Decoder, which adds the types it finds to a set shared with its caller. Nested types never
 * appear by themselves: their folders and references count for the outermost type around them.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Quenby.Tests;

/// <summary>
/// Reads from an assembly and its portable debug file the source folder of each of its types and which of its
/// own types each one names, in signatures, base types, attributes and method bodies.
/// </summary>
public sealed class TypeReferences
{
    /// <summary>The compiler's record of the files that declare a type with no method bodies, such as an enum.</summary>
    static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    /// <summary>
    /// How many bytes follow an opcode depends on its operand type, so CollectInstructions needs
    /// this table to step from one instruction to the next. The keys are signed: a two-byte opcode
    /// such as ceq, FE 01, has the value 0xFE01, which as a short is -511.
    /// </summary>
    static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    /// <summary>
    /// The three readers work on memory that Read owns and releases when it returns. Only the
    /// public collections may be used after that, so anything new that needs metadata has to be
    /// worked out within ReadAll.
    /// </summary>
    readonly MetadataReader metadata;
    readonly MetadataReader debug;
    readonly PEReader pe;
    readonly string projectFolder;

    TypeReferences(PEReader pe, MetadataReader debug, string projectFolder)
    {
        this.pe = pe;
        metadata = pe.GetMetadataReader();
        this.debug = debug;
        this.projectFolder = projectFolder;
    }

    /// <summary>Top-level types by full name, with the folder of their source relative to the project, such as "match3/model".</summary>
    public Dictionary<string, string> Folders { get; } = [];

    /// <summary>Top-level types that have no source, such as those the compiler adds.</summary>
    public List<string> Unplaced { get; } = [];

    /// <summary>Top-level types whose files lie in more than one folder, which gives them no single place.</summary>
    public List<string> Scattered { get; } = [];

    /// <summary>Each pair of top-level types where the first names the second.</summary>
    public HashSet<(string From, string To)> Names { get; } = [];

    /// <summary>Reads an assembly whose sources lie under a folder named <paramref name="projectFolder"/>.</summary>
    public static TypeReferences Read(Assembly assembly, string projectFolder)
    {
        // Both readers stay open until ReadAll is done, because handles and blobs are looked up in
        // them on demand. The collections hold plain strings and outlive them.
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        if (!pe.TryOpenAssociatedPortablePdb(assembly.Location, File.OpenRead, out var provider, out _) || provider is null)
            throw new InvalidOperationException($"{assembly.GetName().Name} has no portable debug file beside it.");
        using (provider)
        {
            var references = new TypeReferences(pe, provider.GetMetadataReader(), projectFolder);
            references.ReadAll();
            return references;
        }
    }

    void ReadAll()
    {
        // The first pass skips nested types, since FoldersOf reaches them through the type that
        // declares them. A type lands in either Unplaced or Folders; a scattered one is in Folders
        // as well, under the folder that sorts first by ordinal order. With "match3/model" and
        // "match3/view" it is filed under "match3/model".
        foreach (var handle in metadata.TypeDefinitions)
        {
            var type = metadata.GetTypeDefinition(handle);
            if (!type.GetDeclaringType().IsNil)
                continue;
            var found = FoldersOf(handle);
            if (found.Count == 0)
                Unplaced.Add(NameOf(handle));
            else
                Folders[NameOf(handle)] = found.Min!;
            if (found.Count > 1)
                Scattered.Add(NameOf(handle));
        }
        // The second pass does visit nested types, because Collect looks only at a type's own
        // members. Both ends of a reference are then lifted to their top-level types, and a pair
        // whose ends turn out the same is dropped, so a class that uses its own nested type does
        // not name itself.
        foreach (var handle in metadata.TypeDefinitions)
        {
            var named = new HashSet<TypeDefinitionHandle>();
            Collect(handle, named);
            var from = NameOf(TopLevel(handle));
            foreach (var target in named)
            {
                var to = NameOf(TopLevel(target));
                if (to != from)
                    Names.Add((from, to));
            }
        }
    }

    /// <summary>
    /// The folders of the files holding the type's method bodies and those of its nested types; for a type without
    /// any, of the files the compiler recorded for it, as it does for an enum or an interface.
    /// </summary>
    SortedSet<string> FoldersOf(TypeDefinitionHandle handle)
    {
        var type = metadata.GetTypeDefinition(handle);
        var found = new SortedSet<string>(StringComparer.Ordinal);
        // Method bodies come first, and the compiler's record is read only when they gave no
        // folder. That also covers a type whose methods all lie in files outside the project.
        // Nested types are added in either case, so a type can be placed by its nested types
        // alone.
        AddFolders(MethodDocuments(type), found);
        if (found.Count == 0)
            AddFolders(RecordedDocuments(handle), found);
        foreach (var nested in type.GetNestedTypes())
            found.UnionWith(FoldersOf(nested));
        return found;
    }

    /// <summary>
    /// Gives the same document many times over; the set in AddFolders absorbs the repeats.
    /// </summary>
    IEnumerable<DocumentHandle> MethodDocuments(TypeDefinition type)
    {
        foreach (var method in type.GetMethods())
        {
            // A method has one document when its whole body lies in one file. The document is nil
            // when the body spans several files, and then each sequence point carries its own,
            // which is why the points are read too. A method without a body has neither and adds
            // nothing.
            var info = debug.GetMethodDebugInformation(method.ToDebugInformationHandle());
            if (!info.Document.IsNil)
                yield return info.Document;
            foreach (var point in info.GetSequencePoints())
                yield return point.Document;
        }
    }

    IEnumerable<DocumentHandle> RecordedDocuments(TypeDefinitionHandle handle)
    {
        foreach (var informationHandle in debug.GetCustomDebugInformation(handle))
        {
            var information = debug.GetCustomDebugInformation(informationHandle);
            // A type can carry several kinds of debug record, and the blob layout below holds only
            // for this one.
            if (debug.GetGuid(information.Kind) != TypeDefinitionDocuments)
                continue;
            // The blob is a plain run of compressed row numbers with no count in front, so it is
            // read until it is empty.
            var blob = debug.GetBlobReader(information.Value);
            while (blob.RemainingBytes > 0)
                yield return MetadataTokens.DocumentHandle(blob.ReadCompressedInteger());
        }
    }

    /// <summary>Files outside the project, such as those the build generates, give no folder.</summary>
    void AddFolders(IEnumerable<DocumentHandle> documents, SortedSet<string> found)
    {
        // The slashes on both sides make the marker match a whole folder name, not the end of a
        // longer one. That is also why backslashes in the recorded paths are turned round first.
        var marker = "/" + projectFolder + "/";
        foreach (var document in documents)
        {
            var path = debug.GetString(debug.GetDocument(document).Name).Replace('\\', '/');
            // The last match is taken, so a folder of the same name higher up does not matter.
            // With the project folder "game", "/game/src/game/match3/model/Board.cs" gives
            // "match3/model", and a file directly in the project folder gives an empty folder
            // name, which still counts as placed.
            var start = path.LastIndexOf(marker, StringComparison.Ordinal);
            if (start < 0)
                continue;
            var relative = path[(start + marker.Length)..];
            var slash = relative.LastIndexOf('/');
            found.Add(slash < 0 ? "" : relative[..slash]);
        }
    }

    /// <summary>
    /// Climbs from a nested type to the one that no other type declares; a top-level handle comes
    /// back unchanged.
    /// </summary>
    TypeDefinitionHandle TopLevel(TypeDefinitionHandle handle)
    {
        for (var outer = metadata.GetTypeDefinition(handle).GetDeclaringType(); !outer.IsNil;
             outer = metadata.GetTypeDefinition(handle).GetDeclaringType())
            handle = outer;
        return handle;
    }

    /// <summary>
    /// Meant for top-level handles: the metadata gives a nested type no namespace, so its name
    /// alone could be shared by several types.
    /// </summary>
    string NameOf(TypeDefinitionHandle handle)
    {
        var type = metadata.GetTypeDefinition(handle);
        var name = metadata.GetString(type.Name);
        var space = metadata.GetString(type.Namespace);
        return space.Length == 0 ? name : space + "." + name;
    }

    /// <summary>Every type of this assembly that the type names in its own declaration and members.</summary>
    void Collect(TypeDefinitionHandle handle, HashSet<TypeDefinitionHandle> named)
    {
        var decoder = new Decoder(this, named);
        var type = metadata.GetTypeDefinition(handle);
        // An interface has no base type; Add ignores the nil handle.
        decoder.Add(type.BaseType);
        foreach (var implemented in type.GetInterfaceImplementations())
            decoder.Add(metadata.GetInterfaceImplementation(implemented).Interface);
        CollectConstraints(type.GetGenericParameters(), decoder);
        CollectAttributes(type.GetCustomAttributes(), decoder);
        foreach (var fieldHandle in type.GetFields())
        {
            var field = metadata.GetFieldDefinition(fieldHandle);
            // The decoded result is thrown away here and in the other decode calls. What counts is
            // that the decoder notes each type while the signature is walked.
            field.DecodeSignature(decoder, null);
            CollectAttributes(field.GetCustomAttributes(), decoder);
        }
        foreach (var eventHandle in type.GetEvents())
            decoder.Add(metadata.GetEventDefinition(eventHandle).Type);
        foreach (var methodHandle in type.GetMethods())
            CollectMethod(metadata.GetMethodDefinition(methodHandle), decoder);
    }

    void CollectMethod(MethodDefinition method, Decoder decoder)
    {
        method.DecodeSignature(decoder, null);
        CollectConstraints(method.GetGenericParameters(), decoder);
        CollectAttributes(method.GetCustomAttributes(), decoder);
        // An address of zero means that there is no body, as for an abstract or interface method.
        // Its signature, constraints and attributes have been collected by now.
        if (method.RelativeVirtualAddress == 0)
            return;
        var body = pe.GetMethodBody(method.RelativeVirtualAddress);
        if (!body.LocalSignature.IsNil)
            metadata.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(decoder, null);
        // Only a typed catch has a catch type. Finally and filter regions give a nil handle, which
        // Add ignores.
        foreach (var region in body.ExceptionRegions)
            decoder.Add(region.CatchType);
        CollectInstructions(body.GetILReader(), decoder);
    }

    /// <summary>Follows every token an instruction carries: types, fields, methods and call signatures.</summary>
    static void CollectInstructions(BlobReader il, Decoder decoder)
    {
        // Each turn must consume exactly one instruction. An operand skipped by the wrong length
        // would make the bytes after it read as opcodes, giving false tokens or a failed lookup in
        // the table.
        while (il.RemainingBytes > 0)
        {
            short value = il.ReadByte();
            // 0xFE is the prefix of the two-byte opcodes. The cast wraps to the same negative
            // number that the table uses as its key.
            if (value == 0xFE)
                value = unchecked((short)(0xFE00 | il.ReadByte()));
            // Operand types without a case here, such as InlineNone, have no bytes to skip.
            switch (Operands[value])
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok
                    or OperandType.InlineType or OperandType.InlineSig:
                    decoder.Add(MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a count and then that many four-byte offsets: with 3 targets,
                    // 4 bytes are read and 12 skipped.
                    var targets = il.ReadInt32();
                    il.Offset += targets * 4;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.Offset += 8;
                    break;
                // A string token is skipped like a number, since it points at text and not at a
                // type.
                case OperandType.InlineBrTarget or OperandType.InlineI or OperandType.InlineString or OperandType.ShortInlineR:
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
    }

    void CollectConstraints(GenericParameterHandleCollection parameters, Decoder decoder)
    {
        foreach (var parameter in parameters)
            foreach (var constraint in metadata.GetGenericParameter(parameter).GetConstraints())
                decoder.Add(metadata.GetGenericParameterConstraint(constraint).Type);
    }

    void CollectAttributes(CustomAttributeHandleCollection attributes, Decoder decoder)
    {
        // An attribute is stored as a call to its constructor, so following the constructor notes
        // the attribute class and the types of the constructor's parameters.
        foreach (var attribute in attributes)
            decoder.Add(metadata.GetCustomAttribute(attribute).Constructor);
    }

    /// <summary>Decodes signatures and tokens, noting each type of this assembly on the way.</summary>
    sealed class Decoder(TypeReferences owner, HashSet<TypeDefinitionHandle> named) : ISignatureTypeProvider<int, object?>
    {
        readonly MetadataReader metadata = owner.metadata;

        /// <summary>
        /// Takes any token or handle and notes the types of this assembly behind it. Kinds without
        /// a case, above all references to types of other assemblies, are passed over.
        /// </summary>
        public void Add(EntityHandle handle)
        {
            if (handle.IsNil)
                return;
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    named.Add((TypeDefinitionHandle)handle);
                    break;
                case HandleKind.TypeSpecification:
                    metadata.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
                    break;
                case HandleKind.FieldDefinition:
                    named.Add(metadata.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.MethodDefinition:
                    // Calling a method counts as naming its declaring type and also the types in
                    // its signature, even if the caller never spells those out.
                    var method = metadata.GetMethodDefinition((MethodDefinitionHandle)handle);
                    named.Add(method.GetDeclaringType());
                    method.DecodeSignature(this, null);
                    break;
                case HandleKind.MemberReference:
                    // Besides members of other assemblies, this covers members of a constructed
                    // generic type of this assembly, whose parent is a type specification that Add
                    // decodes.
                    AddMember(metadata.GetMemberReference((MemberReferenceHandle)handle));
                    break;
                case HandleKind.MethodSpecification:
                    var genericMethod = metadata.GetMethodSpecification((MethodSpecificationHandle)handle);
                    // A generic call names two things: the method itself, and the type arguments
                    // held in the specification's own signature.
                    Add(genericMethod.Method);
                    genericMethod.DecodeSignature(this, null);
                    break;
                case HandleKind.StandaloneSignature:
                    var signature = metadata.GetStandaloneSignature((StandaloneSignatureHandle)handle);
                    // Call signatures of indirect calls arrive here. Signatures of locals do not
                    // need to, as CollectMethod decodes them directly.
                    if (signature.GetKind() == StandaloneSignatureKind.Method)
                        signature.DecodeMethodSignature(this, null);
                    break;
            }
        }

        void AddMember(MemberReference member)
        {
            Add(member.Parent);
            if (member.GetKind() == MemberReferenceKind.Method)
                member.DecodeMethodSignature(this, null);
            else
                member.DecodeFieldSignature(this, null);
        }

        /// <summary>
        /// The signature decoder calls this for each type of this assembly inside a signature,
        /// however deeply it is wrapped. The int that the provider returns carries no meaning and
        /// is always 0; the set is the real result.
        /// </summary>
        public int GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            named.Add(handle);
            return 0;
        }

        public int GetTypeFromSpecification(MetadataReader reader, object? context, TypeSpecificationHandle handle, byte rawTypeKind)
        {
            Add(handle);
            return 0;
        }

        /// <summary>
        /// A type of another assembly is left out. The composite forms below need no work either:
        /// the decoder visits the inner types before it asks for the array, pointer or generic type
        /// around them, so those are already noted.
        /// </summary>
        public int GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => 0;
        public int GetPrimitiveType(PrimitiveTypeCode typeCode) => 0;
        public int GetSZArrayType(int elementType) => 0;
        public int GetArrayType(int elementType, ArrayShape shape) => 0;
        public int GetByReferenceType(int elementType) => 0;
        public int GetPointerType(int elementType) => 0;
        public int GetPinnedType(int elementType) => 0;
        public int GetGenericInstantiation(int genericType, ImmutableArray<int> typeArguments) => 0;
        public int GetGenericMethodParameter(object? context, int index) => 0;
        public int GetGenericTypeParameter(object? context, int index) => 0;
        public int GetFunctionPointerType(MethodSignature<int> signature) => 0;
        public int GetModifiedType(int modifier, int unmodifiedType, bool isRequired) => 0;
    }
}
