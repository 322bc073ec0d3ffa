namespace Engine;

/// <summary>
/// Picks the codec of a field type, once per type. A type the form does not carry gives null and its
/// fields are not written: dates, delegates, interfaces, abstract classes, scene objects, dictionaries,
/// nullable values, multi-dimensional arrays and other framework types.
/// </summary>
internal static class JsonCodecs
{
    private static readonly object gate = new();
    private static readonly Dictionary<Type, JsonCodec?> codecs = new()
    {
        [typeof(bool)] = new BoolCodec(),
        [typeof(byte)] = new IntegerCodec<byte>(),
        [typeof(sbyte)] = new IntegerCodec<sbyte>(),
        [typeof(short)] = new IntegerCodec<short>(),
        [typeof(ushort)] = new IntegerCodec<ushort>(),
        [typeof(int)] = new IntegerCodec<int>(),
        [typeof(uint)] = new IntegerCodec<uint>(),
        [typeof(long)] = new IntegerCodec<long>(),
        [typeof(ulong)] = new IntegerCodec<ulong>(),
        [typeof(float)] = new SingleCodec(),
        [typeof(double)] = new DoubleCodec(),
        [typeof(decimal)] = new DecimalCodec(),
        [typeof(char)] = new CharCodec(),
        [typeof(string)] = new StringCodec(),
        [typeof(Color)] = new ColorCodec(),
    };
    private static readonly Dictionary<Type, RecordPlan> plans = new();

    public static JsonCodec? For(Type type)
    {
        lock (gate)
        {
            if (codecs.TryGetValue(type, out var known)) return known;
            JsonCodec? codec;
            if (type.IsEnum) codec = Make(typeof(EnumCodec<>), type);
            else if (type.IsArray)
            {
                var element = type.IsSZArray ? For(type.GetElementType()!) : null;
                codec = element == null ? null : Make(typeof(ArrayCodec<>), type.GetElementType()!, element);
            }
            else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            {
                var itemType = type.GetGenericArguments()[0];
                var element = For(itemType);
                codec = element == null ? null : Make(typeof(ListCodec<>), itemType, element);
            }
            else if (IsRecord(type))
            {
                // Registered before its fields are planned, so a record may hold its own type.
                var plan = new RecordPlan(type);
                codec = Make(typeof(RecordCodec<>), type, plan);
                codecs[type] = codec;
                plans[type] = plan;
                plan.Build();
                return codec;
            }
            else codec = null;
            codecs[type] = codec;
            return codec;
        }
    }

    /// <summary>The plan of a record written or read at the top level (which needs no constructor of its own).</summary>
    public static RecordPlan Plan(Type type)
    {
        lock (gate)
        {
            if (plans.TryGetValue(type, out var plan)) return plan;
            if (!HasFields(type)) throw new ArgumentException($"{type.Name} is not a record: the JSON form writes one object of fields.");
            if (IsRecord(type)) For(type);
            else
            {
                plan = new RecordPlan(type);
                plans[type] = plan;
                plan.Build();
            }
            return plans[type];
        }
    }

    /// <summary>
    /// The plan of the record a field of <paramref name="fieldType"/> holds: the type itself, or the element of an
    /// array or list of it (of any depth); null when it holds none or the form does not carry the type.
    /// </summary>
    public static RecordPlan? NestedPlan(Type fieldType)
    {
        var type = fieldType;
        while (true)
        {
            if (type.IsSZArray) type = type.GetElementType()!;
            else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) type = type.GetGenericArguments()[0];
            else break;
        }
        if (For(type) == null) return null;
        lock (gate) return plans.GetValueOrDefault(type);
    }

    /// <summary>A class or struct of our own whose fields the form can write (framework types other than the vectors are not).</summary>
    private static bool HasFields(Type type)
    {
        if (type.IsPrimitive || type.IsPointer || type.IsByRef || type.IsInterface || type.IsAbstract || type.IsEnum || type.IsArray
            || type == typeof(object) || type == typeof(string) || type == typeof(Color) || type.ContainsGenericParameters
            || typeof(Delegate).IsAssignableFrom(type) || typeof(EngineObject).IsAssignableFrom(type))
            return false;
        var ns = type.Namespace ?? "";
        return !(ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal)) || ns == "System.Numerics";
    }

    /// <summary>A record a field can hold: one the reader can also make (a struct, or a class with a parameterless constructor).</summary>
    private static bool IsRecord(Type type)
        => HasFields(type) && (type.IsValueType || type.GetConstructor(
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic,
            Type.EmptyTypes) != null);

    private static JsonCodec Make(Type open, Type argument, params object[] args)
        => (JsonCodec)Activator.CreateInstance(open.MakeGenericType(argument), args)!;
}
