namespace BridalStudio.Engine;

/// <summary>The three value types the key-value store keeps.</summary>
public enum PrefType
{
    Int,
    Float,
    String,
}
