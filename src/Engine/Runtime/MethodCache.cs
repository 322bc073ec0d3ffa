using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Calls by method name, resolved once per (type, name) into compiled delegates.
/// A method of that name with no parameter, or with one parameter the argument fits
/// (numbers widen: an int reaches a long parameter), is called.
/// </summary>
internal static class MethodCache
{
    private sealed class Entry
    {
        public Caller? NoArg;
        public bool NoArgIsRoutine;
        public readonly List<(Type Param, Caller Call)> OneArg = new();
    }

    /// <summary>
    /// Calls one method. A method of a class that returns nothing or a reference is called through a delegate typed
    /// by its class: its code is shared by every class, so resolving a new name compiles nothing while the game runs
    /// (a compiled expression cost a few milliseconds of the frame that first sent the message). Any other method is
    /// called by reflection.
    /// </summary>
    private abstract class Caller
    {
        public abstract object? Call(object target, object? arg);

        public static Caller For(Type owner, MethodInfo method, Type? param)
        {
            bool typed = !owner.IsValueType && (method.ReturnType == typeof(void) || !method.ReturnType.IsValueType)
                && (param == null || !(param.IsPointer || param.IsByRefLike));
            if (!typed) return new Reflected(method, param != null);
            var type = param == null ? typeof(NoArgCaller<>).MakeGenericType(owner) : typeof(OneArgCaller<,>).MakeGenericType(owner, param);
            return (Caller)Activator.CreateInstance(type, method)!;
        }
    }

    private sealed class NoArgCaller<T> : Caller where T : class
    {
        private readonly Action<T>? action;
        private readonly Func<T, object?>? func;

        public NoArgCaller(MethodInfo method)
        {
            if (method.ReturnType == typeof(void)) action = method.CreateDelegate<Action<T>>();
            else func = method.CreateDelegate<Func<T, object?>>();
        }

        public override object? Call(object target, object? arg)
        {
            if (action == null) return func!((T)target);
            action((T)target);
            return null;
        }
    }

    private sealed class OneArgCaller<T, TArg> : Caller where T : class
    {
        private readonly Action<T, TArg>? action;
        private readonly Func<T, TArg, object?>? func;

        public OneArgCaller(MethodInfo method)
        {
            if (method.ReturnType == typeof(void)) action = method.CreateDelegate<Action<T, TArg>>();
            else func = method.CreateDelegate<Func<T, TArg, object?>>();
        }

        public override object? Call(object target, object? arg)
        {
            if (action == null) return func!((T)target, (TArg)arg!);
            action((T)target, (TArg)arg!);
            return null;
        }
    }

    private sealed class Reflected(MethodInfo method, bool oneArg) : Caller
    {
        private readonly MethodInvoker invoker = MethodInvoker.Create(method);

        public override object? Call(object target, object? arg) => oneArg ? invoker.Invoke(target, arg) : invoker.Invoke(target);
    }

    // By class, then by name: keys of reference types use the maps' shared code, so the cache never compiles any of
    // its own as it grows (a map keyed by a pair of them would, at a growth that falls with the names' hashes).
    private static readonly ConcurrentDictionary<Type, ConcurrentDictionary<string, Entry>> cache = new();

    private static Entry Resolve(Type type, string name)
        => cache.GetOrAdd(type, static _ => new ConcurrentDictionary<string, Entry>(StringComparer.Ordinal))
            .GetOrAdd(name, static (name, type) => Build(type, name), type);

    private static Entry Build(Type type, string name)
    {
        var entry = new Entry();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var member in t.GetMember(name, MemberTypes.Method, flags | BindingFlags.DeclaredOnly))
            {
                var m = (MethodInfo)member;
                if (m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0 && entry.NoArg == null)
                {
                    entry.NoArg = Caller.For(t, m, null);
                    entry.NoArgIsRoutine = typeof(IEnumerator).IsAssignableFrom(m.ReturnType);
                }
                else if (ps.Length == 1 && !ps[0].ParameterType.IsByRef)
                    entry.OneArg.Add((ps[0].ParameterType, Caller.For(t, m, ps[0].ParameterType)));
            }
        }
        return entry;
    }

    /// <summary>Calls the method if the component has one that fits; false if none.</summary>
    public static bool TryCall(object target, string name, object? arg, bool logMissing = false)
    {
        var entry = Resolve(target.GetType(), name);
        if (arg == null && entry.NoArg != null)
        {
            entry.NoArg.Call(target, null);
            return true;
        }
        foreach (var (param, call) in entry.OneArg)
        {
            if (TryFit(arg, param, out var fitted))
            {
                call.Call(target, fitted);
                return true;
            }
        }
        if (arg != null && entry.NoArg != null)
        {
            // A receiver without parameters takes the message and ignores the value.
            entry.NoArg.Call(target, null);
            return true;
        }
        if (logMissing) Debug.LogError($"Trying to Invoke method: {target.GetType().Name}.{name} couldn't be called.");
        return false;
    }

    public static IEnumerator? InvokeRoutine(object target, string name, object? arg)
    {
        var entry = Resolve(target.GetType(), name);
        if (arg == null && entry.NoArg != null && entry.NoArgIsRoutine) return (IEnumerator?)entry.NoArg.Call(target, null);
        foreach (var (param, call) in entry.OneArg)
            if (TryFit(arg, param, out var fitted) && call.Call(target, fitted) is IEnumerator e) return e;
        Debug.LogError($"Coroutine '{name}' couldn't be started: no such method on {target.GetType().Name}.");
        return null;
    }

    private static bool TryFit(object? arg, Type param, out object? fitted)
    {
        fitted = arg;
        if (arg == null) return !param.IsValueType || Nullable.GetUnderlyingType(param) != null;
        var argType = arg.GetType();
        if (param.IsAssignableFrom(argType)) return true;
        var p = Nullable.GetUnderlyingType(param) ?? param;
        if (IsNumeric(argType) && IsNumeric(p) && Widens(argType, p))
        {
            fitted = Convert.ChangeType(arg, p, System.Globalization.CultureInfo.InvariantCulture);
            return true;
        }
        return false;
    }

    private static bool IsNumeric(Type t) => t == typeof(int) || t == typeof(long) || t == typeof(float) || t == typeof(double)
        || t == typeof(short) || t == typeof(byte) || t == typeof(uint) || t == typeof(ulong);

    private static int Rank(Type t) => t == typeof(byte) ? 0 : t == typeof(short) ? 1 : t == typeof(int) ? 2 : t == typeof(uint) ? 2
        : t == typeof(long) ? 3 : t == typeof(ulong) ? 3 : t == typeof(float) ? 4 : 5;

    private static bool Widens(Type from, Type to) => Rank(from) < Rank(to);
}
