using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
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
        public Action<object>? NoArg;
        public Func<object, object>? NoArgRoutine;
        public readonly List<(Type Param, Func<object, object?, object?> Call)> OneArg = new();
    }

    private static readonly ConcurrentDictionary<(Type, string), Entry> cache = new();

    private static Entry Resolve(Type type, string name) => cache.GetOrAdd((type, name), static key => Build(key.Item1, key.Item2));

    private static Entry Build(Type type, string name)
    {
        var entry = new Entry();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                var target = Expression.Parameter(typeof(object), "target");
                var typed = Expression.Convert(target, t);
                if (ps.Length == 0 && entry.NoArg == null)
                {
                    var call = Expression.Call(typed, m);
                    entry.NoArg = Expression.Lambda<Action<object>>(call, target).Compile();
                    if (typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
                        entry.NoArgRoutine = Expression.Lambda<Func<object, object>>(Expression.Convert(call, typeof(object)), target).Compile();
                }
                else if (ps.Length == 1 && !ps[0].ParameterType.IsByRef)
                {
                    var arg = Expression.Parameter(typeof(object), "arg");
                    Expression call = Expression.Call(typed, m, Expression.Convert(arg, ps[0].ParameterType));
                    call = m.ReturnType == typeof(void)
                        ? Expression.Block(call, Expression.Constant(null, typeof(object)))
                        : Expression.Convert(call, typeof(object));
                    entry.OneArg.Add((ps[0].ParameterType, Expression.Lambda<Func<object, object?, object?>>(call, target, arg).Compile()));
                }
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
            entry.NoArg(target);
            return true;
        }
        foreach (var (param, call) in entry.OneArg)
        {
            if (TryFit(arg, param, out var fitted))
            {
                call(target, fitted);
                return true;
            }
        }
        if (arg != null && entry.NoArg != null)
        {
            // A receiver without parameters takes the message and ignores the value.
            entry.NoArg(target);
            return true;
        }
        if (logMissing) Debug.LogError($"Trying to Invoke method: {target.GetType().Name}.{name} couldn't be called.");
        return false;
    }

    public static IEnumerator? InvokeRoutine(object target, string name, object? arg)
    {
        var entry = Resolve(target.GetType(), name);
        if (arg == null && entry.NoArgRoutine != null) return (IEnumerator)entry.NoArgRoutine(target);
        foreach (var (param, call) in entry.OneArg)
            if (TryFit(arg, param, out var fitted) && call(target, fitted) is IEnumerator e) return e;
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
