/*
 * Enforces that rules code stays free of engine components by reading compiled assemblies instead
 * of source. GameMetadata opens the game and this test assembly, collects the names of component
 * types by reflection, and walks each type's metadata and IL. SignatureNames turns the handles,
 * signatures and tokens met on the way into type names, which are then compared with the collected
 * ones. Two tests apply the rule, one by namespace and one by source folder, and a third runs the
 * same walk over planted code to prove that it detects what it should.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Engine;
using Vornak.Casino;

namespace Casino.Tests.Core;

/// <summary>
/// Rules need no component: no type of a rules namespace (one ending in ".Rules") and no type written under a
/// Rules/ folder refers to a component type (the engine's <see cref="Component"/> or a type derived from it), in
/// its base types, fields, signatures, locals or the types, methods and fields its method bodies use (a type nested in a
/// component, such as an enum declared inside it, counts as the component). Read from the
/// compiled game (its metadata, its IL and, for the folders, its debug symbols), so a use in a body is caught too.
/// </summary>
public sealed class RulesArchitectureTests
{
    /// <summary>Rules folders whose types still share a namespace with their subsystem's components, and refer to them; each goes once its rules are apart.</summary>
    private static readonly string[] FoldersStillMixed = [];

    /// <summary>
    /// Components whose nested types are the player's records (plain data the rules work on, named inside their
    /// owner as the game names them): a use of one of those is no use of the component.
    /// </summary>
    private static readonly string[] RecordHolders = [typeof(PlayerManager).FullName!];

    /// <summary>
    /// Shared by the tests and built on first use, so the assemblies are opened and indexed once.
    /// </summary>
    private static readonly Lazy<GameMetadata> Game = new(() => new GameMetadata(typeof(CasinoGame).Assembly));

    [Fact]
    public void No_type_of_a_rules_namespace_refers_to_a_component()
    {
        var rulesTypes = Game.Value.TopLevelTypes.Where(t => Game.Value.Namespace(t).EndsWith(".Rules", StringComparison.Ordinal)).ToList();
        // Guards against an empty pass: if the namespaces were renamed, the filter would find
        // nothing and the rule would hold trivially.
        Assert.Contains(rulesTypes, t => Game.Value.Namespace(t) == "Vornak.Casino.Roulette.Rules");
        Assert.Contains(rulesTypes, t => Game.Value.Namespace(t) == "Vornak.Casino.RoyalPass.Rules");
        AssertNone(rulesTypes.SelectMany(Game.Value.ComponentReferences));
    }

    [Fact]
    public void No_type_written_under_a_rules_folder_refers_to_a_component()
    {
        // A type whose methods are spread over several rules folders is listed under each of them.
        // Folders with no references stay in the dictionary with an empty list, which lets the
        // next assertion prove that the folder lookup works at all.
        var byFolder = Game.Value.TopLevelTypes
            .SelectMany(t => Game.Value.RulesFolders(t).Select(folder => (folder, t)))
            .GroupBy(p => p.folder, p => p.t)
            .ToDictionary(g => g.Key, g => g.SelectMany(Game.Value.ComponentReferences).ToList());
        Assert.Contains("src/Casino/Roulette/Rules", byFolder.Keys);

        // The exception list is checked both ways: a failing folder that is not listed fails the
        // test, and so does a listed folder that no longer fails.
        var failing = byFolder.Where(kv => kv.Value.Count > 0).Select(kv => kv.Key).ToHashSet();
        AssertNone(failing.Except(FoldersStillMixed).SelectMany(f => byFolder[f].Select(r => f + ": " + r)));
        // A folder that no longer fails leaves the list.
        Assert.Empty(FoldersStillMixed.Except(failing));
    }

    private static void AssertNone(IEnumerable<string> references)
    {
        // The same use can be reported by several instructions, so duplicates are dropped before
        // the message is built.
        var all = references.Distinct().ToList();
        if (all.Count > 0) Assert.Fail("rules refer to components:\n" + string.Join("\n", all));
    }

    [Fact]
    public void A_component_used_only_inside_a_method_body_is_found()
    {
        // Probe lives in the test assembly, which is why GameMetadata opens that assembly as well
        // as the game.
        var planted = Game.Value.ComponentReferences(Game.Value.Find(typeof(Probe))).ToList();
        Assert.Contains(planted, r => r.Contains(nameof(Probe.MakesOne), StringComparison.Ordinal) && r.Contains("Engine.UI.Text", StringComparison.Ordinal));
        Assert.Contains(planted, r => r.Contains(nameof(Probe.Counts), StringComparison.Ordinal) && r.Contains("Vornak.Casino.ChipsScript", StringComparison.Ordinal));
        Assert.DoesNotContain(planted, r => r.Contains(nameof(Probe.Clean), StringComparison.Ordinal));
        // A type nested in a component is the component's: a state enum declared inside it ties the rules to it.
        Assert.Contains(planted, r => r.Contains(nameof(Probe.Reads), StringComparison.Ordinal) && r.EndsWith("+" + nameof(Holder) + "+" + nameof(Holder.Mode), StringComparison.Ordinal));
        Assert.Contains(planted, r => r.Contains(nameof(Probe.Names), StringComparison.Ordinal) && r.EndsWith("+" + nameof(Holder.Mode), StringComparison.Ordinal));
    }

    /// <summary>Plain code whose method bodies (only) use components: the walker reads the test assembly the same way.</summary>
    private static class Probe
    {
        public static string MakesOne() => new GameObject("x").AddComponent<Engine.UI.Text>().Value;

        /// <summary>
        /// The lambda is compiled into a method of a nested class, with Counts as part of its
        /// generated name. It is found only because the walk includes nested types, and the test
        /// matches it by that part of the name.
        /// </summary>
        public static int Counts(IEnumerable<object> xs) => xs.Count(x => x is ChipsScript);

        /// <summary>
        /// The negative control: it uses only integers, so a report here would mean that the walk
        /// flags too much.
        /// </summary>
        public static int Clean(int a) => a + 1;

        /// <summary>
        /// Names the nested enum in its signature, whereas Names below has it only as a type token
        /// in its body.
        /// </summary>
        public static bool Reads(Holder.Mode mode) => mode == Holder.Mode.On;

        public static string Names() => typeof(Holder.Mode).Name;
    }

    /// <summary>
    /// Derives from Behaviour so that it counts as a component, which makes its nested Mode count
    /// as one too.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public enum Mode { Off, On }
    }

    /// <summary>The types of an assembly, their names and what they refer to, read from its metadata and IL.</summary>
    private sealed class GameMetadata
    {
        /// <summary>
        /// Keyed by simple assembly name, the same name that each TypeRef carries, because a type
        /// handle means something only to the reader it came from.
        /// </summary>
        private readonly Dictionary<string, (MetadataReader Reader, MetadataReader? Pdb)> readers = new();
        /// <summary>
        /// Full names in reflection's form, with "+" before a nested type. FullName and RefName
        /// must produce the same form or no comparison would match.
        /// </summary>
        private readonly HashSet<string> componentTypes;
        /// <summary>
        /// Maps each opcode to the kind of operand that follows it. Two-byte opcodes have negative
        /// keys, since their value is a signed short: 0xFE01 is stored as -511.
        /// </summary>
        private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value, o => o.OperandType);

        /// <summary>
        /// The engine's components are collected by name only; its metadata is not opened, so types
        /// can be walked only in the game and test assemblies. Both Open calls must come before All
        /// and Reader, which look the assembly up in the dictionary.
        /// </summary>
        public GameMetadata(Assembly game)
        {
            componentTypes = [.. new[] { game, typeof(Component).Assembly, typeof(RulesArchitectureTests).Assembly }
                .SelectMany(a => a.GetTypes()).Where(t => typeof(Component).IsAssignableFrom(t)).Select(t => t.FullName!)];
            Open(game);
            Open(typeof(RulesArchitectureTests).Assembly);
            // Nested types are left out here because the walks reach them through their outer
            // type; listing them too would report them twice.
            TopLevelTypes = [.. All(game).Where(t => Reader(t).GetTypeDefinition(t.Handle).GetDeclaringType().IsNil)];
        }

        public readonly record struct TypeRef(string Assembly, TypeDefinitionHandle Handle);

        public IReadOnlyList<TypeRef> TopLevelTypes { get; }

        private MetadataReader Reader(TypeRef t) => readers[t.Assembly].Reader;

        /// <summary>
        /// Debug symbols are optional: without a .pdb beside the assembly the second reader is null
        /// and RulesFolders finds no folders. The PE reader is kept because method bodies are read
        /// through it later.
        /// </summary>
        private void Open(Assembly a)
        {
            var pe = new PEReader(File.OpenRead(a.Location));
            string pdbPath = Path.ChangeExtension(a.Location, ".pdb");
            MetadataReader? pdb = File.Exists(pdbPath) ? MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(pdbPath)).GetMetadataReader() : null;
            readers[a.GetName().Name!] = (pe.GetMetadataReader(), pdb);
            peReaders[a.GetName().Name!] = pe;
        }

        private readonly Dictionary<string, PEReader> peReaders = new();

        private IEnumerable<TypeRef> All(Assembly a)
        {
            string name = a.GetName().Name!;
            return readers[name].Reader.TypeDefinitions.Select(h => new TypeRef(name, h));
        }

        /// <summary>
        /// Throws if the type's assembly was not opened or the type is not in it, so a wrong lookup
        /// cannot pass as a type without references.
        /// </summary>
        public TypeRef Find(Type type)
        {
            string name = type.Assembly.GetName().Name!;
            var reader = readers[name].Reader;
            return new TypeRef(name, reader.TypeDefinitions.First(h => FullName(reader, h) == type.FullName));
        }

        public string Namespace(TypeRef t) => Reader(t).GetString(Reader(t).GetTypeDefinition(t.Handle).Namespace);

        /// <summary>The Rules/ folders (from the game's folder on, e.g. "src/Casino/Poker/Rules") a type's methods are written in.</summary>
        public HashSet<string> RulesFolders(TypeRef t)
        {
            // Folders come from the debug information of the methods, nested types' methods
            // included. A type without such methods, such as a plain enum, therefore yields no
            // folder and is covered only by the namespace test.
            var (reader, pdb) = readers[t.Assembly];
            var folders = new HashSet<string>();
            if (pdb == null) return folders;
            foreach (var method in MethodsWithin(reader, t.Handle))
            {
                var info = pdb.GetMethodDebugInformation(method.ToDebugInformationHandle());
                // Methods without a single source document, such as abstract ones, say nothing
                // about the folder.
                if (info.Document.IsNil) continue;
                string path = pdb.GetString(pdb.GetDocument(info.Document).Name).Replace('\\', '/');
                // The first "/src/" and the last "/Rules/" mark the folder:
                // "/work/src/Casino/Poker/Rules/Deal/Hand.cs" gives "src/Casino/Poker/Rules".
                // Adding one to the start drops the leading slash, and anything below Rules is cut
                // off.
                int src = path.IndexOf("/src/", StringComparison.Ordinal), rules = path.LastIndexOf("/Rules/", StringComparison.Ordinal);
                if (src >= 0 && rules > src) folders.Add(path[(src + 1)..(rules + "/Rules".Length)]);
            }
            return folders;
        }

        /// <summary>What a type (with its nested types) refers to that is a component, one line per place: "Type.Member: Component".</summary>
        public List<string> ComponentReferences(TypeRef t)
        {
            var reader = Reader(t);
            var names = new SignatureNames(reader);
            var found = new List<string>();
            foreach (var h in WithNested(reader, t.Handle))
            {
                var type = reader.GetTypeDefinition(h);
                string owner = FullName(reader, h);
                // Keeps only component names and reports each once per call. A method makes two
                // calls, for its signature and its body, so the same line can still appear twice
                // in the result.
                void Note(string where, IEnumerable<string> refs)
                {
                    foreach (var r in refs.Where(OfComponent).Distinct()) found.Add(owner + where + ": " + r);
                }
                if (componentTypes.Contains(owner)) found.Add(owner + ": is a component");
                // Interfaces have no base type, so the handle can be nil.
                if (!type.BaseType.IsNil) Note(" (base)", names.Of(type.BaseType));
                foreach (var i in type.GetInterfaceImplementations()) Note(" (interface)", names.Of(reader.GetInterfaceImplementation(i).Interface));
                foreach (var f in type.GetFields())
                {
                    var field = reader.GetFieldDefinition(f);
                    // No generic context is needed, since SignatureNames turns generic parameters
                    // into empty names.
                    Note("." + reader.GetString(field.Name), Split(field.DecodeSignature(names, null)));
                }
                foreach (var m in type.GetMethods())
                {
                    var method = reader.GetMethodDefinition(m);
                    string where = "." + reader.GetString(method.Name);
                    var sig = method.DecodeSignature(names, null);
                    Note(where, Split(sig.ReturnType).Concat(sig.ParameterTypes.SelectMany(Split)));
                    // A zero address means that the method has no IL body, as with abstract
                    // methods, and there is nothing to read.
                    if (method.RelativeVirtualAddress != 0) Note(where, BodyReferences(t.Assembly, reader, names, method));
                }
            }
            return found;
        }

        /// <summary>
        /// A component type, or a type nested in one ("Outer+Inner": the outer types are tried in turn), except the
        /// records nested in <see cref="RecordHolders"/>.
        /// </summary>
        private bool OfComponent(string name)
        {
            // Tries the full name first and then cuts one "+" part at a time; the first component
            // met decides. With component A, "A" and "A+B" both count, but if A is a record holder
            // only "A" does. When no "+" is left, LastIndexOf returns -1 and the loop ends; an
            // empty name never enters it.
            for (int end = name.Length; end > 0; end = name.LastIndexOf('+', end - 1))
                if (componentTypes.Contains(name[..end])) return end == name.Length || !RecordHolders.Contains(name[..end]);
            return false;
        }

        /// <summary>
        /// Collects names from the local variables and from each token operand in the IL. Each
        /// instruction's operand must be consumed at its exact size, or the following bytes would
        /// be taken for opcodes and the rest of the body misread.
        /// </summary>
        private List<string> BodyReferences(string assembly, MetadataReader reader, SignatureNames names, MethodDefinition method)
        {
            var body = peReaders[assembly].GetMethodBody(method.RelativeVirtualAddress);
            var refs = new List<string>();
            if (!body.LocalSignature.IsNil)
                foreach (var local in reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(names, null)) refs.AddRange(Split(local));
            var il = body.GetILReader();
            while (il.RemainingBytes > 0)
            {
                short code = il.ReadByte();
                // 0xFE introduces a two-byte opcode. Both bytes are joined into the signed short
                // that Operands uses as its key.
                if (code == 0xFE) code = unchecked((short)(0xFE00 | il.ReadByte()));
                switch (Operands[code])
                {
                    case OperandType.InlineNone: break;
                    case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: il.ReadByte(); break;
                    case OperandType.InlineVar: il.ReadInt16(); break;
                    case OperandType.InlineI8 or OperandType.InlineR: il.ReadInt64(); break;
                    case OperandType.InlineSwitch:
                        int targets = il.ReadInt32();
                        // A switch holds a count and then that many four-byte offsets, so three
                        // targets take 4 + 12 bytes in all.
                        il.Offset += 4 * targets;
                        break;
                    case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                        // These four operand kinds are metadata tokens, the only operands here
                        // that can name a type.
                        refs.AddRange(names.OfToken(il.ReadInt32()));
                        break;
                    // The remaining kinds, among them long branches, 32-bit integers, strings and
                    // short floats, take four bytes each.
                    default: il.ReadInt32(); break;
                }
            }
            return refs;
        }

        /// <summary>
        /// Removing empty entries drops the primitives and generic parameters, which are decoded as
        /// empty names.
        /// </summary>
        private static IEnumerable<string> Split(string names) => names.Split('|', StringSplitOptions.RemoveEmptyEntries);

        /// <summary>
        /// Yields the type itself and then its nested types at any depth. This brings in the
        /// classes that the compiler generates for lambdas and iterators, where much of a method's
        /// real body may sit.
        /// </summary>
        private static IEnumerable<TypeDefinitionHandle> WithNested(MetadataReader reader, TypeDefinitionHandle h)
        {
            yield return h;
            foreach (var n in reader.GetTypeDefinition(h).GetNestedTypes())
                foreach (var inner in WithNested(reader, n)) yield return inner;
        }

        private static IEnumerable<MethodDefinitionHandle> MethodsWithin(MetadataReader reader, TypeDefinitionHandle h)
            => WithNested(reader, h).SelectMany(n => reader.GetTypeDefinition(n).GetMethods());

        /// <summary>
        /// A nested type has no namespace of its own in metadata, so the name is built from the
        /// outermost type inwards, giving "Namespace.Outer+Inner" as Type.FullName does.
        /// </summary>
        public static string FullName(MetadataReader reader, TypeDefinitionHandle h)
        {
            var type = reader.GetTypeDefinition(h);
            var outer = type.GetDeclaringType();
            if (!outer.IsNil) return FullName(reader, outer) + "+" + reader.GetString(type.Name);
            string ns = reader.GetString(type.Namespace);
            return (ns.Length > 0 ? ns + "." : "") + reader.GetString(type.Name);
        }
    }

    /// <summary>Type names in signatures, "|"-separated where a signature names several (a generic type and its arguments).</summary>
    private sealed class SignatureNames(MetadataReader reader) : ISignatureTypeProvider<string, object?>
    {
        /// <summary>
        /// A definition is a type of the same assembly and a reference one from another assembly. A
        /// specification is a constructed type such as a generic instance, which may give several
        /// names.
        /// </summary>
        public string[] Of(EntityHandle h) => h.Kind switch
        {
            HandleKind.TypeDefinition => [GameMetadata.FullName(reader, (TypeDefinitionHandle)h)],
            HandleKind.TypeReference => [RefName((TypeReferenceHandle)h)],
            HandleKind.TypeSpecification => reader.GetTypeSpecification((TypeSpecificationHandle)h).DecodeSignature(this, null).Split('|'),
            _ => [],
        };

        /// <summary>The types a token in a method body names: a type, or a member's owner and signature.</summary>
        public IEnumerable<string> OfToken(int token)
        {
            // The token's kind decides where to look. Members give their owner as well as their
            // signature, so calling a component's method counts even if the signature holds only
            // primitives.
            var h = MetadataTokens.EntityHandle(token);
            switch (h.Kind)
            {
                case HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification:
                    return Of(h);
                case HandleKind.MethodDefinition:
                    {
                        var m = reader.GetMethodDefinition((MethodDefinitionHandle)h);
                        var sig = m.DecodeSignature(this, null);
                        return Of(m.GetDeclaringType()).Concat(Names(sig));
                    }
                case HandleKind.FieldDefinition:
                    {
                        var f = reader.GetFieldDefinition((FieldDefinitionHandle)h);
                        return Of(f.GetDeclaringType()).Concat(f.DecodeSignature(this, null).Split('|'));
                    }
                case HandleKind.MemberReference:
                    {
                        var m = reader.GetMemberReference((MemberReferenceHandle)h);
                        // A member reference normally hangs on a type, but its parent can also be
                        // a method definition, in the case of a call with variable arguments; that
                        // method's own owner is then resolved.
                        var owner = m.Parent.Kind is HandleKind.MethodDefinition ? OfToken(MetadataTokens.GetToken(m.Parent)) : Of(m.Parent);
                        var sig = m.GetKind() == MemberReferenceKind.Method ? Names(m.DecodeMethodSignature(this, null)) : m.DecodeFieldSignature(this, null).Split('|');
                        return owner.Concat(sig);
                    }
                case HandleKind.MethodSpecification:
                    {
                        // A generic method call adds its type arguments to the names of the
                        // underlying method. This is how the Text in AddComponent<Text>() is seen,
                        // although the method itself mentions only a type parameter.
                        var s = reader.GetMethodSpecification((MethodSpecificationHandle)h);
                        return OfToken(MetadataTokens.GetToken(s.Method)).Concat(s.DecodeSignature(this, null).SelectMany(a => a.Split('|')));
                    }
                default:
                    return [];
            }
        }

        private static IEnumerable<string> Names(MethodSignature<string> sig) => sig.ParameterTypes.Prepend(sig.ReturnType).SelectMany(n => n.Split('|'));

        private string RefName(TypeReferenceHandle h)
        {
            var r = reader.GetTypeReference(h);
            // For a nested type the resolution scope is the outer type's reference, so the outer
            // name is resolved first and joined with "+", matching FullName.
            if (r.ResolutionScope.Kind == HandleKind.TypeReference) return RefName((TypeReferenceHandle)r.ResolutionScope) + "+" + reader.GetString(r.Name);
            string ns = reader.GetString(r.Namespace);
            return (ns.Length > 0 ? ns + "." : "") + reader.GetString(r.Name);
        }

        /// <summary>
        /// Primitives can never be components; the empty name is dropped by Split or rejected by
        /// OfComponent.
        /// </summary>
        public string GetPrimitiveType(PrimitiveTypeCode typeCode) => "";
        public string GetTypeFromDefinition(MetadataReader r, TypeDefinitionHandle handle, byte rawTypeKind) => GameMetadata.FullName(r, handle);
        public string GetTypeFromReference(MetadataReader r, TypeReferenceHandle handle, byte rawTypeKind) => RefName(handle);
        public string GetTypeFromSpecification(MetadataReader r, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind)
            => r.GetTypeSpecification(handle).DecodeSignature(this, genericContext);
        /// <summary>
        /// Arrays, references, pointers and pinned locals reduce to their element's name, so an
        /// array of components counts as a use of the component.
        /// </summary>
        public string GetSZArrayType(string elementType) => elementType;
        public string GetArrayType(string elementType, ArrayShape shape) => elementType;
        public string GetByReferenceType(string elementType) => elementType;
        public string GetPointerType(string elementType) => elementType;
        public string GetPinnedType(string elementType) => elementType;
        /// <summary>
        /// Arguments may already be joined lists, so nesting flattens: a
        /// List&lt;List&lt;Text&gt;&gt; gives the list's name twice and then Text, each separated
        /// by "|".
        /// </summary>
        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) => string.Join('|', typeArguments.Prepend(genericType));
        public string GetGenericMethodParameter(object? genericContext, int index) => "";
        public string GetGenericTypeParameter(object? genericContext, int index) => "";
        /// <summary>
        /// Only the type itself is kept; the custom modifier attached to it is ignored.
        /// </summary>
        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;
        /// <summary>
        /// A function pointer has no name of its own, so its return and parameter types stand in
        /// for it.
        /// </summary>
        public string GetFunctionPointerType(MethodSignature<string> signature) => string.Join('|', Names(signature));
    }
}
