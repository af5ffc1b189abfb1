using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;

namespace Orvo.Game.Tests.Architecture;

/// <summary>
/// Finds the game types one game type names: in its base type and interfaces, its fields, properties, events,
/// method signatures, attributes, and the members and types its method bodies use. Compiler-generated types
/// (lambdas' closures, async state machines) count as the type that declares them.
/// </summary>
public static class LayerReferences
{
    /// The game's folders, lowest first: a folder may use only those before it. The root namespace holds the
    /// composition root, which wires every folder and so belongs to none.
    public static readonly string[] Order = ["Core", "UI", "Data", "Battle", "Meta", "Tutorial", "Tools"];

    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// The folder (an entry of <see cref="Order"/>) a type lives in, or null for the root and for types
    /// outside the game.
    public static string? FolderOf(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        var ns = type.Namespace;
        if (ns is null || !ns.StartsWith("Orvo.Game.", StringComparison.Ordinal)) return null;
        var top = ns["Orvo.Game.".Length..];
        var dot = top.IndexOf('.');
        if (dot >= 0) top = top[..dot];
        return Array.IndexOf(Order, top) >= 0 ? top : null;
    }

    /// Every (user, used) pair of the assembly's types where the user's folder stands below the used one's.
    public static List<(Type User, Type Used)> Upward(Assembly assembly)
    {
        var pairs = new HashSet<(Type, Type)>();
        foreach (var type in assembly.GetTypes())
        {
            var user = Outermost(type);
            var from = FolderOf(user);
            if (from is null) continue;
            foreach (var used in Named(type))
            {
                var target = Outermost(used);
                if (target.Assembly != assembly) continue;
                var to = FolderOf(target);
                if (to is null) continue;
                if (Array.IndexOf(Order, to) > Array.IndexOf(Order, from)) pairs.Add((user, target));
            }
        }
        return pairs.OrderBy(p => p.Item1.FullName).ThenBy(p => p.Item2.FullName).ToList();
    }

    /// The game's source folder, found by walking up from the test's output to the solution.
    public static string GameSourceFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Orvo.sln")))
                return Path.Combine(dir.FullName, "src", "Orvo.Game");
        }
        throw new DirectoryNotFoundException("No Orvo.sln above " + AppContext.BaseDirectory);
    }

    /// Lines ("file:line: text") of the sources under <paramref name="gameFolder"/> whose using directives or
    /// fully written names reach a folder above the file's own.
    public static List<string> UpwardInSources(string gameFolder)
    {
        var found = new List<string>();
        var named = new Regex(@"\bOrvo\.Game\.(?<top>[A-Za-z]+)\b");
        foreach (var file in Directory.EnumerateFiles(gameFolder, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(gameFolder, file).Replace('\\', '/');
            if (relative.StartsWith("bin/", StringComparison.Ordinal) || relative.StartsWith("obj/", StringComparison.Ordinal))
                continue;
            int slash = relative.IndexOf('/');
            if (slash < 0)
                continue;
            int from = Array.FindIndex(Order, o => o.Equals(relative[..slash], StringComparison.OrdinalIgnoreCase));
            if (from < 0)
                continue;
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                var code = lines[i].TrimStart();
                if (code.StartsWith("//", StringComparison.Ordinal))
                    continue;
                foreach (Match m in named.Matches(code))
                {
                    if (Array.IndexOf(Order, m.Groups["top"].Value) > from)
                        found.Add($"{relative}:{i + 1}: {code}");
                }
            }
        }
        return found;
    }

    static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer) type = outer;
        return type;
    }

    /// The types one type names, generic arguments and element types unwrapped.
    public static IEnumerable<Type> Named(Type type)
    {
        var found = new HashSet<Type>();
        void Add(Type? t)
        {
            if (t is null || t.IsGenericParameter) return;
            if (t.HasElementType) { Add(t.GetElementType()); return; }
            if (!found.Add(t)) return;
            if (t.IsGenericType && !t.IsGenericTypeDefinition)
            {
                Add(t.GetGenericTypeDefinition());
                foreach (var a in t.GetGenericArguments()) Add(a);
            }
        }
        void AddAttributes(IEnumerable<CustomAttributeData> attributes)
        {
            foreach (var a in attributes)
            {
                Add(a.AttributeType);
                foreach (var arg in a.ConstructorArguments.Concat(a.NamedArguments.Select(n => n.TypedValue)))
                    if (arg.Value is Type t) Add(t);
            }
        }

        Add(type.BaseType);
        foreach (var i in type.GetInterfaces()) Add(i);
        AddAttributes(type.CustomAttributes);
        foreach (var f in type.GetFields(Declared)) { Add(f.FieldType); AddAttributes(f.CustomAttributes); }
        foreach (var p in type.GetProperties(Declared)) { Add(p.PropertyType); AddAttributes(p.CustomAttributes); }
        foreach (var e in type.GetEvents(Declared)) Add(e.EventHandlerType);
        var methods = type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));
        foreach (var m in methods)
        {
            if (m is MethodInfo mi) Add(mi.ReturnType);
            foreach (var p in m.GetParameters()) Add(p.ParameterType);
            AddAttributes(m.CustomAttributes);
            foreach (var t in BodyTypes(m)) Add(t);
        }
        return found;
    }

    /// The types a method body uses: those its instructions name, the declaring types and signatures of the
    /// members it calls or reads, and its locals.
    static IEnumerable<Type> BodyTypes(MethodBase method)
    {
        MethodBody? body;
        try { body = method.GetMethodBody(); }
        catch (Exception ex) when (ex is BadImageFormatException or InvalidOperationException) { yield break; }
        if (body is null) yield break;
        foreach (var local in body.LocalVariables) yield return local.LocalType;
        var il = body.GetILAsByteArray();
        if (il is null) yield break;
        var module = method.Module;
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            if (value == 0xFE) value = (short)(0xFE00 | il[at++]);
            if (!OpCodesByValue.TryGetValue(value, out var op)) yield break;
            int? token = null;
            switch (op.OperandType)
            {
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    token = BitConverter.ToInt32(il, at);
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    at += 8;
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    at += 1;
                    break;
                case OperandType.InlineVar:
                    at += 2;
                    break;
                default:
                    at += 4;
                    break;
            }
            if (token is null) continue;
            MemberInfo? member;
            try { member = module.ResolveMember(token.Value, typeArgs, methodArgs); }
            catch (ArgumentException) { continue; }
            switch (member)
            {
                case Type t:
                    yield return t;
                    break;
                case FieldInfo f:
                    if (f.DeclaringType is { } fd) yield return fd;
                    yield return f.FieldType;
                    break;
                case MethodBase m:
                    if (m.DeclaringType is { } md) yield return md;
                    if (m is MethodInfo mi)
                    {
                        yield return mi.ReturnType;
                        if (mi.IsGenericMethod) foreach (var a in mi.GetGenericArguments()) yield return a;
                    }
                    foreach (var p in m.GetParameters()) yield return p.ParameterType;
                    break;
            }
        }
    }
}
