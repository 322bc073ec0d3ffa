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
        [typeof(byte)] = new ByteCodec(),
        [typeof(sbyte)] = new SByteCodec(),
        [typeof(short)] = new Int16Codec(),
        [typeof(ushort)] = new UInt16Codec(),
        [typeof(int)] = new Int32Codec(),
        [typeof(uint)] = new UInt32Codec(),
        [typeof(long)] = new Int64Codec(),
        [typeof(ulong)] = new UInt64Codec(),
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

    /// <summary>The plan of a record written at the top level (any class or struct).</summary>
    public static RecordPlan Plan(Type type)
    {
        lock (gate)
        {
            if (plans.TryGetValue(type, out var plan)) return plan;
            if (IsRecord(type))
            {
                For(type);
                return plans[type];
            }
            if (type.IsPrimitive || type.IsArray || type == typeof(string) || type.IsEnum || type.IsAbstract)
                throw new ArgumentException($"{type.Name} is not a record: the JSON form writes one object of fields.");
            // Framework types and others no field may hold can still be written on their own.
            plan = new RecordPlan(type);
            plans[type] = plan;
            plan.Build();
            return plan;
        }
    }

    private static bool IsRecord(Type type)
    {
        if (type.IsPrimitive || type.IsPointer || type.IsByRef || type.IsInterface || type.IsAbstract
            || type == typeof(object) || type == typeof(string) || type.ContainsGenericParameters
            || typeof(Delegate).IsAssignableFrom(type) || typeof(EngineObject).IsAssignableFrom(type))
            return false;
        var ns = type.Namespace ?? "";
        if ((ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal)) && ns != "System.Numerics") return false;
        return type.IsValueType || type.GetConstructor(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes) != null;
    }

    private static JsonCodec Make(Type open, Type argument, params object[] args)
        => (JsonCodec)Activator.CreateInstance(open.MakeGenericType(argument), args)!;
}
