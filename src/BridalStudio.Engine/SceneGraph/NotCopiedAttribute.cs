namespace BridalStudio.Engine;

/// <summary>Marks a component field that holds live runtime state, which a copy made by Instantiate starts afresh.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class NotCopiedAttribute : Attribute;
