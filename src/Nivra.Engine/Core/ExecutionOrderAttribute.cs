namespace Nivra.Engine;

// Lower orders are created and stepped first; equal orders go by creation.
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
