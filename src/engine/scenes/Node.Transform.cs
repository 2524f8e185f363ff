/*
 * Stores a node's place, turn and size relative to its parent, and works out the world matrix and
 * rotation only when they are read. A changed local value marks the node and its descendants stale
 * through InvalidateWorld; the next read of a world value goes through RefreshWorld, which brings
 * the ancestors up to date first. Setters of world values convert into the parent's space and
 * write the local ones, so the local values alone are the source of truth.
 */
namespace Veltrana.Engine;

public sealed partial class Node
{
    Matrix4x4 world = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// While this is set, it is set on all descendants too, because refreshing a child refreshes
    /// its parents first. InvalidateWorld relies on that to stop early.
    /// </summary>
    bool worldIsStale;
    int version;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InvalidateWorld();
        }
    }
    public Quaternion LocalRotation
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InvalidateWorld();
        }
    } = Quaternion.Identity;
    public Vector3 LocalScale
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InvalidateWorld();
        }
    } = Vector3.One;

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return worldRotation;
        }
        // The world rotation is the parent's times the local one, so the parent's conjugate, its
        // inverse at unit length, leaves the local part. Normalizing keeps rounding errors from
        // building up.
        set =>
            LocalRotation = Quaternion.Normalize(
                Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value
            );
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }
    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales down the hierarchy; exact unless a rotation shears them.</summary>
    public Vector3 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector3.One);

    public Vector3 Forward
    {
        get => Rotation * Vector3.UnitZ;
        set => Rotation = Quaternion.LookRotation(value);
    }
    public Vector3 Up
    {
        get => Rotation * Vector3.UnitY;
        set => Rotation = Quaternion.FromTo(Vector3.UnitY, value);
    }
    public Vector3 Right => Rotation * Vector3.UnitX;

    /// <summary>Local to world, for row vectors.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshWorld();
            return ref world;
        }
    }

    /// <summary>Changes whenever the world transform may have, so that what is derived from it can be cached.</summary>
    public int TransformVersion
    {
        get
        {
            RefreshWorld();
            return version;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Conjugate(Rotation) * direction;

    /// <summary>
    /// Undoes each level from the root down: position, then rotation, then scale. An unturned root
    /// at x = 10 with scale 2 takes world x = 14 to 2. An axis of scale zero gives 0 instead of a
    /// division by zero.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 point) =>
        Unscale(
            Quaternion.Conjugate(LocalRotation) * ((Parent?.InverseTransformPoint(point) ?? point) - LocalPosition),
            LocalScale,
            Vector3.Zero
        );

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    /// <summary>Moves along its own axes.</summary>
    public void Translate(Vector3 local) => Position += Rotation * local;

    /// <summary>Turns about its own axes.</summary>
    public void Rotate(float x, float y, float z) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.Euler(x, y, z));

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        SetPose(point + turn * (Position - point), turn * Rotation);
    }

    public void LookAt(Vector3 point) => LookAt(point, Vector3.UnitY);

    public void LookAt(Vector3 point, Vector3 up)
    {
        // A point at the node's own position gives no direction, so the rotation stays as it is.
        if ((point - Position).Normalized != Vector3.Zero)
            Rotation = Quaternion.LookRotation(point - Position, up);
    }

    void SetWorld(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        SetPose(position, rotation);
        // Under a parent of world scale 2, a wanted 6 becomes 3. Where the parent is flat no local
        // scale could reach the wanted one, so the present one stays.
        LocalScale = Unscale(scale, Parent?.WorldScale ?? Vector3.One, LocalScale);
    }

    static Vector3 Unscale(Vector3 value, Vector3 scale, Vector3 whereFlat) =>
        new(
            scale.X == 0f ? whereFlat.X : value.X / scale.X,
            scale.Y == 0f ? whereFlat.Y : value.Y / scale.Y,
            scale.Z == 0f ? whereFlat.Z : value.Z / scale.Z
        );

    void InvalidateWorld()
    {
        // Moved is therefore raised once for a run of changes, and again only after something has
        // read the world values in between.
        if (worldIsStale)
            return;
        worldIsStale = true;
        Moved?.Invoke();
        foreach (var child in children)
            child.InvalidateWorld();
    }

    void RefreshWorld()
    {
        if (!worldIsStale)
            return;
        world = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        world.Translation = LocalPosition;
        worldRotation = LocalRotation;
        if (Parent is not null)
        {
            world *= Parent.WorldMatrix;
            // The parent's field can be read directly because WorldMatrix, just above, has
            // refreshed it.
            worldRotation = Parent.worldRotation * LocalRotation;
        }
        worldIsStale = false;
        // Counts refreshes, not changes: three moves between two reads add one.
        version++;
    }
}
