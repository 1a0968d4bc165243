/*
 * Builds a directed graph of the namespaces in an assembly by reflection and finds the groups that
 * depend on each other. Of collects the namespaces and scans each type; signatures, attributes and
 * method bodies all end in the Use overload that takes a type, which alone writes edges. UsesOf,
 * Cycles and Describe only read those edges, so they rely on Of having finished the scan. Cycles
 * gives the groups, and Describe turns one into text that names a type behind each edge.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Decant.Game.Tests.Layering;

/// <summary>
/// Which namespace of one assembly uses which: through base types, interfaces, member signatures,
/// attributes, and every type, method and field a method body names (read from its IL).
/// </summary>
internal sealed class NamespaceGraph
{
    /// <summary>
    /// Keyed by the op code's numeric value, so ScanBody can look up how long each operand is.
    /// </summary>
    private static readonly Dictionary<short, OpCode> s_opCodes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>
    /// Inherited members are left out, so an edge is charged to the type that declares the member.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly HashSet<string> _own;
    // For each edge, one type that shows it, so a failure says where to look.
    private readonly Dictionary<(string From, string To), string> _edges = new();

    private NamespaceGraph(HashSet<string> own) => _own = own;

    public static NamespaceGraph Of(Assembly assembly)
    {
        // Types without a namespace have no node in the graph, so they are neither scanned nor
        // counted.
        var types = assembly.GetTypes().Where(t => !string.IsNullOrEmpty(t.Namespace)).ToArray();
        var graph = new NamespaceGraph(types.Select(t => t.Namespace!).ToHashSet());
        foreach (var type in types) graph.Scan(type);
        return graph;
    }

    public IReadOnlySet<string> UsesOf(string from) =>
        _edges.Keys.Where(e => e.From == from).Select(e => e.To).ToHashSet();

    /// <summary>
    /// Tries each ordered pair in the group and prints those with a direct edge, since two members
    /// may reach each other only through a third.
    /// </summary>
    public string Describe(IReadOnlyList<string> cycle) => string.Join("\n", cycle
        .SelectMany(from => cycle.Where(to => _edges.ContainsKey((from, to))).Select(to => (from, to)))
        .Select(e => $"  {e.from} -> {e.to} (in {_edges[e]})"));

    /// <summary>Every group of namespaces that reach each other (Tarjan's strongly connected components).</summary>
    public List<IReadOnlyList<string>> Cycles()
    {
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var onStack = new HashSet<string>();
        var found = new List<IReadOnlyList<string>>();
        foreach (var ns in _own.Order(StringComparer.Ordinal))
            if (!index.ContainsKey(ns)) Visit(ns);
        return found;

        void Visit(string ns)
        {
            // The count is read before the entry is added, so the first namespace gets 0, the next
            // 1, and so on. The low value is the smallest index known to be reachable among
            // namespaces still on the stack.
            index[ns] = low[ns] = index.Count;
            stack.Push(ns);
            onStack.Add(ns);
            foreach (var next in UsesOf(ns).Order(StringComparer.Ordinal))
            {
                if (!index.ContainsKey(next))
                {
                    Visit(next);
                    low[ns] = Math.Min(low[ns], low[next]);
                }
                else if (onStack.Contains(next)) low[ns] = Math.Min(low[ns], index[next]);
            }
            // A smaller low value means this namespace can reach an earlier one, so its group is
            // closed there. If Left has index 5 and Right 6, Right finds Left on the stack and its
            // low becomes 5; only Left closes the group, popping Right and then itself.
            if (low[ns] != index[ns]) return;
            var group = new List<string>();
            string member;
            do
            {
                member = stack.Pop();
                onStack.Remove(member);
                group.Add(member);
            } while (member != ns);
            // A group of one is no ring, as Use records no edge from a namespace to itself.
            if (group.Count > 1) found.Add(group.Order(StringComparer.Ordinal).ToArray());
        }
    }

    private void Scan(Type type)
    {
        Use(type, type.BaseType);
        foreach (var i in type.GetInterfaces()) Use(type, i);
        Use(type, type.GetCustomAttributesData());
        foreach (var field in type.GetFields(Declared))
        {
            Use(type, field.FieldType);
            Use(type, field.GetCustomAttributesData());
        }
        foreach (var property in type.GetProperties(Declared))
        {
            Use(type, property.PropertyType);
            Use(type, property.GetCustomAttributesData());
        }
        // Property accessors are among the methods and static constructors among the constructors,
        // so their bodies are scanned too.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            UseSignature(type, method);
            ScanBody(type, method);
        }
    }

    private void ScanBody(Type type, MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        // Abstract and extern methods have no IL to read.
        if (il is null) return;
        // Tokens in generic code can refer to type parameters, which ResolveMember can resolve
        // only with these arguments.
        var typeArgs = type.IsGenericType ? type.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            // The byte 0xFE opens a two-byte op code: FE 01 becomes the key 0xFE01 and moves the
            // position by 2. Other op codes take one byte.
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var op = s_opCodes[value];
            if (op.OperandType is OperandType.InlineType or OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineTok)
            {
                var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs);
                switch (member)
                {
                    case Type t: Use(type, t); break;
                    case FieldInfo f:
                        Use(type, f.DeclaringType);
                        Use(type, f.FieldType);
                        break;
                    case MethodBase m:
                        Use(type, m.DeclaringType);
                        // The called method's signature counts for the caller, even where the body
                        // names none of those types itself.
                        UseSignature(type, m);
                        break;
                }
            }
            // The step must match the operand exactly, or the next operand byte would be read as
            // an op code.
            at += OperandSize(op, il, at);
        }
    }

    /// <summary>
    /// A switch holds a four-byte count and then four bytes per target, so three targets take 16
    /// bytes. The default covers tokens, 32-bit numbers and long branches.
    /// </summary>
    private static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };

    private void UseSignature(Type from, MethodBase method)
    {
        if (method is MethodInfo info) Use(from, info.ReturnType);
        foreach (var p in method.GetParameters()) Use(from, p.ParameterType);
        // For a call these are the actual type arguments; in a generic definition they are type
        // parameters, which Use drops.
        if (method.IsGenericMethod)
            foreach (var arg in method.GetGenericArguments()) Use(from, arg);
        Use(from, method.GetCustomAttributesData());
    }

    private void Use(Type from, IEnumerable<CustomAttributeData> attributes)
    {
        foreach (var a in attributes)
        {
            Use(from, a.AttributeType);
            // A type passed to the attribute's constructor, as with typeof, is a use as well.
            foreach (var arg in a.ConstructorArguments)
                if (arg.Value is Type named) Use(from, named);
        }
    }

    private void Use(Type from, Type? used)
    {
        if (used is null || used.IsGenericParameter) return;
        // Arrays, by-ref types and pointers are unwrapped one level per call, until the element
        // type itself is reached.
        if (used.HasElementType)
        {
            Use(from, used.GetElementType());
            return;
        }
        // A List of Foo counts as a use of Foo and of the List definition, and nested arguments
        // are unwrapped the same way.
        if (used.IsConstructedGenericType)
        {
            foreach (var arg in used.GetGenericArguments()) Use(from, arg);
            used = used.GetGenericTypeDefinition();
        }
        string? to = used.Namespace;
        // Uses within the same namespace or of other assemblies' namespaces make no edge.
        if (to is null || to == from.Namespace || !_own.Contains(to)) return;
        // The first type found for an edge is kept as its example.
        _edges.TryAdd((from.Namespace!, to), from.FullName ?? from.Name);
    }
}
