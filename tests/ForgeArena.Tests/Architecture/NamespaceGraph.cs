/*
 * Builds a directed graph of namespace use by reflection and searches it for a cycle. Of runs Read
 * on the types of the assembly; Read walks their declarations and hands each method to ReadBody,
 * which decodes its IL. Both pass what they find to Use, the one place that filters types and
 * writes _edges. FindCycle then searches the filled _edges depth first through Visit, which shares
 * one state table and one path across its recursion.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace ForgeArena.Tests.Architecture;

/// <summary>
/// Which namespace of one assembly uses which, read from the compiled code: base types, interfaces, fields,
/// properties, events, method signatures, attributes and every type, method and field a method body names.
/// Each edge keeps one example (the using type and the type it uses) for the message when a check fails.
/// </summary>
public sealed class NamespaceGraph
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
                                          BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit value that OpCode.Value gives: one-byte codes are 0 to 255, while
    /// two-byte codes start with 0xFE and so are negative, such as 0xFE01 for ceq, which is -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    private readonly Assembly _assembly;
    private readonly Func<string, bool> _include;
    private readonly Dictionary<string, Dictionary<string, string>> _edges = new(StringComparer.Ordinal);

    private NamespaceGraph(Assembly assembly, Func<string, bool> include) => (_assembly, _include) = (assembly, include);

    /// <summary>Namespace to the namespaces it uses, each with an example "User uses Used".</summary>
    public IReadOnlyDictionary<string, Dictionary<string, string>> Edges => _edges;

    /// <summary>The graph of one assembly, or of those of its namespaces that <paramref name="include"/> keeps.</summary>
    public static NamespaceGraph Of(Assembly assembly, Func<string, bool>? include = null)
    {
        var graph = new NamespaceGraph(assembly, include ?? (_ => true));
        foreach (var type in assembly.GetTypes())
            graph.Read(type);
        return graph;
    }

    /// <summary>The first cycle found, as namespaces in order with the example of each step; none when there is none.</summary>
    public IReadOnlyList<string>? FindCycle()
    {
        // A namespace is absent until visited, 1 while it is on the current path and 2 once
        // finished. The table is kept between starts, so a finished part of the graph is not
        // searched again.
        var state = new Dictionary<string, int>(StringComparer.Ordinal);
        var path = new List<string>();
        // Sorting makes the cycle that is reported independent of the order in which the
        // dictionary was filled.
        foreach (var start in _edges.Keys.Order(StringComparer.Ordinal))
        {
            if (Visit(start, state, path) is { } cycle)
                return cycle;
        }
        return null;
    }

    /// <summary>
    /// Returns the steps of a cycle reachable from the node, or null. A cycle ends the whole search
    /// at once, so the path is only unwound for nodes that led to none.
    /// </summary>
    private List<string>? Visit(string node, Dictionary<string, int> state, List<string> path)
    {
        if (state.TryGetValue(node, out var seen))
        {
            // Finished nodes led to no cycle, so meeting one again by another route is harmless.
            if (seen == 2)
                return null;
            // The node is still on the path, so the cycle starts where it first stands and the
            // lead-in is cut off. With path A, B, C and an edge from C to B, the loop is B, C, B
            // and the steps are B -> C and C -> B.
            var from = path.IndexOf(node);
            var loop = path.Skip(from).Append(node).ToList();
            return loop.Zip(loop.Skip(1), (a, b) => $"{a} -> {b} ({_edges[a][b]})").ToList();
        }
        state[node] = 1;
        path.Add(node);
        // A namespace that is used but uses no other has no entry of its own in _edges.
        if (_edges.TryGetValue(node, out var targets))
        {
            foreach (var next in targets.Keys.Order(StringComparer.Ordinal))
            {
                if (Visit(next, state, path) is { } cycle)
                    return cycle;
            }
        }
        path.RemoveAt(path.Count - 1);
        state[node] = 2;
        return null;
    }

    private void Read(Type type)
    {
        var user = type;
        Use(user, type.BaseType);
        foreach (var face in type.GetInterfaces())
            Use(user, face);
        foreach (var attribute in type.GetCustomAttributesData())
            Use(user, attribute.AttributeType);
        foreach (var field in type.GetFields(Declared))
            Use(user, field.FieldType);
        foreach (var property in type.GetProperties(Declared))
            Use(user, property.PropertyType);
        foreach (var @event in type.GetEvents(Declared))
            Use(user, @event.EventHandlerType);
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info)
                Use(user, info.ReturnType);
            foreach (var parameter in method.GetParameters())
                Use(user, parameter.ParameterType);
            ReadBody(user, method);
        }
    }

    private void ReadBody(Type user, MethodBase method)
    {
        // Abstract and extern methods have no IL body, so there is nothing to read for them.
        var body = method.GetMethodBody();
        var il = body?.GetILAsByteArray();
        if (body == null || il == null)
            return;
        foreach (var local in body.LocalVariables)
            Use(user, local.LocalType);
        var module = method.Module;
        // Tokens inside generic code can refer to type parameters, which ResolveMember can only
        // resolve when given the arguments of the enclosing type and method.
        var typeArguments = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            // An instruction is one byte, or 0xFE and a second byte; joining the two gives the key
            // used in OpCodesByValue.
            var value = (short)il[at++];
            if (value == 0xFE)
                value = (short)(0xFE00 | il[at++]);
            var code = OpCodesByValue[value];
            switch (code.OperandType)
            {
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    var token = BitConverter.ToInt32(il, at);
                    var member = module.ResolveMember(token, typeArguments, methodArguments);
                    // A type token counts as itself, a method or field as the type that declares
                    // it.
                    Use(user, member as Type ?? member?.DeclaringType);
                    if (member is MethodInfo called)
                        Use(user, called.ReturnType);
                    if (member is FieldInfo field)
                        Use(user, field.FieldType);
                    break;
            }
            // The token cases read the operand without moving on, so this one step skips the
            // operand of each instruction. A wrong size would make the loop take operand bytes for
            // opcodes.
            at += OperandSize(code, il, at);
        }
    }

    /// <summary>
    /// Gives the operand's length in bytes. A switch holds a count and then one 4-byte target each,
    /// so 3 targets take 4 + 4 * 3 = 16 bytes; tokens, long branches and 32-bit numbers fall to the
    /// default of 4.
    /// </summary>
    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };

    private void Use(Type user, Type? used)
    {
        if (used == null)
            return;
        // Arrays, references and pointers count as what they hold, so Holder[] is recorded as
        // Holder.
        if (used.HasElementType)
        {
            Use(user, used.GetElementType());
            return;
        }
        // A List of Holder is split into Holder, which is recorded, and the open List type, which
        // the assembly test below then drops.
        if (used.IsGenericType && !used.IsGenericTypeDefinition)
        {
            foreach (var argument in used.GetGenericArguments())
                Use(user, argument);
            used = used.GetGenericTypeDefinition();
        }
        // The compiler's own helpers (constant data, fixed buffers) sit outside every namespace and use nothing.
        if (used.IsGenericParameter || used.Assembly != _assembly || Outermost(used).Name.StartsWith('<'))
            return;
        // Types outside a namespace have a null Namespace and are gathered under the empty name.
        var from = user.Namespace ?? "";
        var to = used.Namespace ?? "";
        if (from == to || !_include(from) || !_include(to))
            return;
        if (!_edges.TryGetValue(from, out var targets))
            _edges[from] = targets = new Dictionary<string, string>(StringComparer.Ordinal);
        // The first example found for an edge is kept. Nested types, including the classes made
        // for lambdas and iterators, are shown by their outermost type, which can be found in the
        // source.
        targets.TryAdd(to, $"{Outermost(user).Name} uses {Outermost(used).Name}");
    }

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType != null)
            type = type.DeclaringType;
        return type;
    }
}
