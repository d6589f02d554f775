namespace Palisade.Engine;

// Left-handed: x right, y up, z forward. Matrices multiply row vectors, as System.Numerics does.
// Views are placed anew every frame, mostly where they already are, so a setter that changes nothing leaves the
// matrices below it alone.
public sealed partial class Node
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world;
    bool worldIsStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value == localPosition)
                return;
            localPosition = value;
            InvalidatePose();
        }
    }

    /// <summary>An all-zero rotation is taken as none.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            value = Maths.OrIdentity(value);
            if (value == localRotation)
                return;
            localRotation = value;
            InvalidatePose();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale)
                return;
            localScale = value;
            InvalidatePose();
        }
    }

    /// <summary>Pitch, yaw and roll in degrees.</summary>
    public Vector3 LocalEuler
    {
        get => Maths.ToEuler(localRotation);
        set => LocalRotation = Maths.Euler(value);
    }

    /// <remarks>A node at its parent's origin is where the parent is, which spares working out its matrix.</remarks>
    public Vector3 Position
    {
        get
        {
            if (Parent is null)
                return localPosition;
            return localPosition == Vector3.Zero ? Parent.Position : WorldMatrix.Translation;
        }
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * Maths.OrIdentity(value);
    }

    /// <summary>The product of the scales from the root down; exact unless a stretched ancestor is turned.</summary>
    public Vector3 Scale
    {
        get => Parent is null ? localScale : Parent.Scale * localScale;
        set
        {
            var above = Parent?.Scale ?? Vector3.One;
            if (above.X * above.Y * above.Z != 0)
                LocalScale = value / above;
        }
    }

    /// <summary>
    /// Sets the own scale and the world rotation and position at once. A view that follows an entity is placed every
    /// frame: a root compares and marks its matrices stale once, instead of once a property.
    /// </summary>
    public void Place(Vector3 localScale, Quaternion rotation, Vector3 position)
    {
        if (Parent is not null)
        {
            LocalScale = localScale;
            Rotation = rotation;
            Position = position;
            return;
        }
        rotation = Maths.OrIdentity(rotation);
        if (localScale == this.localScale && rotation == localRotation && position == localPosition)
            return;
        (this.localScale, localRotation, localPosition) = (localScale, rotation, position);
        InvalidatePose();
    }

    public Vector3 Euler
    {
        get => Maths.ToEuler(Rotation);
        set => Rotation = Maths.Euler(value);
    }

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => Rotation = Maths.LookRotation(value);
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Matrix4x4 LocalMatrix => Maths.Pose(localPosition, localRotation, localScale);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldIsStale)
            {
                world = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                worldIsStale = false;
            }
            return ref world;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>Gives the origin when the node is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public void LookAt(Vector3 worldPoint)
    {
        if (worldPoint != Position)
            Forward = worldPoint - Position;
    }

    // Reading a matrix freshens all its ancestors, so everything under a stale node is stale already.
    void InvalidatePose()
    {
        if (worldIsStale)
            return;
        worldIsStale = true;
        for (int i = 0; i < children.Count; i++)
            children[i].InvalidatePose();
    }
}
