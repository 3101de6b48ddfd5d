using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Glimmerfall.Engine;

/// <summary>A field or property that a clip writes, perhaps inside another (<c>Color.A</c>), compiled so that writing boxes nothing.</summary>
/// <param name="Write">An <c>Action&lt;Component, T&gt;</c> for the member's type.</param>
internal sealed record Member(Type Type, Delegate Write)
{
    private static readonly ConcurrentDictionary<(Type Owner, string Path), Member?> Known = new();

    public static Member Activity { get; } = new(typeof(bool), (Action<Component, bool>)((on, active) => on.SceneObject.SetActive(active)));

    /// <summary>Null when the path leads to nothing that can be read and set.</summary>
    public static Member? Find(Type owner, string path) => Known.GetOrAdd((owner, path), Compile);

    private static Member? Compile((Type Owner, string Path) key)
    {
        List<MemberInfo> steps = [];
        var type = key.Owner;
        var names = key.Path.Split('.');
        foreach (var name in names)
        {
            var step = DataReader.FindMember((type, name));
            if (step is not (FieldInfo { IsInitOnly: false } or PropertyInfo { CanRead: true } or MethodInfo)) return null;

            // The setter of an extension property, which can only end a path.
            if (step is MethodInfo && steps.Count < names.Length - 1) return null;
            steps.Add(step);
            type = step switch
            {
                FieldInfo field => field.FieldType,
                PropertyInfo property => property.PropertyType,
                _ => ((MethodInfo)step).GetParameters()[1].ParameterType,
            };
        }

        var (component, value) = (Expression.Parameter(typeof(Component)), Expression.Parameter(type));
        var body = Assign(Expression.Convert(component, key.Owner), 0);
        return new Member(type, Expression.Lambda(Expression.GetActionType(typeof(Component), type), body, component, value).Compile());

        Expression Assign(Expression owner, int step)
        {
            if (steps[step] is MethodInfo setter)
                return Expression.Call(setter, Expression.Convert(owner, setter.GetParameters()[0].ParameterType), value);

            var member = Expression.MakeMemberAccess(owner, steps[step]);
            if (step == steps.Count - 1) return Expression.Assign(member, value);
            if (!member.Type.IsValueType)
                return Expression.IfThen(Expression.ReferenceNotEqual(member, Expression.Constant(null)), Assign(member, step + 1));

            var whole = Expression.Variable(member.Type);
            return Expression.Block([whole], Expression.Assign(whole, member), Assign(whole, step + 1), Expression.Assign(member, whole));
        }
    }
}
