using System.Numerics;

namespace SnackRush.Data;

/// <summary>One order point. Shared: every holder sees the same point.</summary>
public sealed class customerPositions
{
    /// <summary>Where a customer comes into view and walks back to.</summary>
    public Vector3 m_StartPos;

    /// <summary>Where the customer stands while ordering.</summary>
    public Vector3 m_OrderPos;

    /// <summary>No customer holds the point.</summary>
    public bool m_IsVacant;
}
