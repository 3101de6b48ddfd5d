namespace Glimmerfall.Engine;

/// <summary>Gives the world skeleton on its object one descendant per bone, named after the bone and following it, to hang things on.</summary>
public sealed class BoneObjects : Component, IPhased
{
    [Setting] private List<Transform> _followers = [];
    private WorldSkeleton? _source;

    /// <summary>After the skeletons have advanced and before particles are given off, whatever order the components came in.</summary>
    static FramePhase IPhased.Phase => FramePhase.Cameras;

    /// <summary>Makes the objects inside the call, also on an inactive object. Waking does it too; a second time changes nothing.</summary>
    public void Spawn()
    {
        _source = GetComponent<WorldSkeleton>() ?? throw new MissingObjectException($"{this} needs a world skeleton beside it.");
        foreach (var bone in _source.Skeleton.Data.Bones.Skip(_followers.Count))
        {
            var follower = new SceneObject(bone.Name) { Layer = SceneObject.Layer }.Transform;
            follower.SetParent(Transform, keepWorld: false);
            _followers.Add(follower);
        }

        Follow();
    }

    void IPhased.Advance() => Follow();

    protected override void OnWake() => Spawn();

    protected override void OnEnable() => Roster<BoneObjects>.Join(this);

    /// <summary>The objects are siblings, not a tree like the bones, so that a stretched parent cannot put a child off its place.</summary>
    private void Follow()
    {
        if (_source.IfAlive()?.Skeleton is not { } skeleton) return;
        for (var i = 0; i < Math.Min(_followers.Count, skeleton.Data.Bones.Count); i++)
        {
            if (_followers[i].IfAlive() is not { } follower) continue;

            var bone = skeleton.BoneToFigure(i);
            var mirror = bone.GetDeterminant() < 0 ? -1 : 1;
            var (x, y) = (new Vector2(bone.M11, bone.M12), new Vector2(bone.M21, bone.M22));
            follower.LocalPosition = (bone.Translation / skeleton.Data.PixelsPerUnit).WithZ();
            follower.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(x.Y * mirror, x.X * mirror));
            follower.LocalScale = new Vector3(x.Length() * mirror, y.Length(), 1);
        }
    }
}
