using System.Numerics;

namespace ForgeArena.Platform.Physics;

/// <summary>
/// One collision-begin report as a handler sees it: the other collider and where the two touch. The world reuses
/// one instance for every report, so it is valid only during the handler's call.
/// </summary>
public sealed class Collision
{
    private ContactPoint[] _contacts = new ContactPoint[4];

    internal Collision() { }

    /// <summary>The collider that was struck (or that struck this one).</summary>
    public Collider Collider { get; private set; } = null!;

    public SceneObject Object => Collider.Object;
    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's rigid body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>This side's velocity minus the other side's, as contact began.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    public int ContactCount { get; private set; }

    public ReadOnlySpan<ContactPoint> Contacts => _contacts.AsSpan(0, ContactCount);

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {ContactCount} contact points.");
        return _contacts[index];
    }

    /// <summary>Refills <paramref name="into"/> with the contact points; returns their count.</summary>
    public int GetContacts(List<ContactPoint> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        for (var i = 0; i < ContactCount; i++)
            into.Add(_contacts[i]);
        return ContactCount;
    }

    internal void Fill(Collider other, Vector3 relativeVelocity, List<ContactPoint> source, int start, int count, bool flip)
    {
        Collider = other;
        RelativeVelocity = relativeVelocity;
        if (_contacts.Length < count)
            _contacts = new ContactPoint[Math.Max(count, _contacts.Length * 2)];
        for (var i = 0; i < count; i++)
        {
            var c = source[start + i];
            _contacts[i] = flip ? c with { Normal = -c.Normal } : c;
        }
        ContactCount = count;
    }
}
