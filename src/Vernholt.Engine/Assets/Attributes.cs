namespace Vernholt.Engine;

/// <summary>Run-time state: content cannot set this member, and a copy of its object starts without it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TransientAttribute : Attribute;

/// <summary>An asset that never changes once loaded, so all the games of a process use one copy.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;
