using System.Numerics;
using Skimmer.Engine.Scene;

namespace Skimmer.Flight;

/// <summary>
/// Fires a copy of <see cref="Bullet"/> from the muzzle every frame of play, pushed once by a force of
/// (0, 0, 1), and takes it away a second later. The bullets belong to the gun's block, so they scroll
/// with the course and hang where they were fired: a gun that swings draws a trail of shells.
/// The gun makes a second's worth of bullets when it is made (with its block) and fires spent ones
/// again, so firing builds nothing; only a frame rate above 60 adds a few more, once.
/// </summary>
public sealed class GunControler : Component, IReusedHandler
{
    /// <summary>How long a bullet stays out, in seconds of game time.</summary>
    public const float BulletLife = 1f;

    /// <summary>Bullets made with the gun: one second of fire at 60 frames a second.</summary>
    public const int Magazine = 60;

    private const float DriftStep = 0.01f;
    private static readonly Vector3 Push = new(0f, 0f, 1f);
    private readonly List<Shot> _shots = [];
    private int _oldest;

    public Template? Bullet { get; set; }

    public Transform? InstentiatePoint { get; set; }

    /// <summary>Bullets out now.</summary>
    public int LiveBullets
    {
        get
        {
            var live = 0;
            foreach (var shot in _shots)
            {
                live += shot.Bullet.ActiveSelf ? 1 : 0;
            }

            return live;
        }
    }

    protected override void Awake()
    {
        if (Bullet is null)
        {
            return;
        }

        for (var i = 0; i < Magazine; i++)
        {
            var shot = new Shot(Make()) { FiredAt = double.NegativeInfinity };
            shot.Bullet.SetActive(false);
            _shots.Add(shot);
        }
    }

    // A pooled block taken into use again: the whole magazine is ready to fire.
    public void OnReused()
    {
        foreach (var shot in _shots)
        {
            shot.Bullet.SetActive(false);
            shot.FiredAt = double.NegativeInfinity;
        }

        _oldest = 0;
    }

    protected override void OnDisable()
    {
        foreach (var shot in _shots)
        {
            shot.Bullet.SetActive(false);
        }
    }

    protected override void Update()
    {
        var dt = World.Clock.DeltaTime;
        if (dt <= 0f || Bullet is null)
        {
            // Game time stands still: nothing is fired, nothing ages.
            return;
        }

        var now = World.Clock.Time;
        for (var i = 0; i < _shots.Count; i++)
        {
            var shot = _shots[i];
            if (!shot.Bullet.ActiveSelf)
            {
                continue;
            }

            if (now - shot.FiredAt >= BulletLife && i != _oldest)
            {
                shot.Bullet.SetActive(false);
                continue;
            }

            // The push leaves a shell barely drifting: it is moved once it has drifted a hundredth of a
            // unit, not every frame, which spares the colliders of a full magazine their refresh.
            var drift = shot.Velocity * (float)(now - shot.MovedAt);
            if (drift.LengthSquared() >= DriftStep * DriftStep)
            {
                shot.Bullet.Transform.Position += drift;
                shot.MovedAt = now;
            }
        }

        Fire(now, dt);
    }

    // The oldest bullet is fired again once its second is up; until then the gun makes another.
    private void Fire(double now, float dt)
    {
        var muzzle = InstentiatePoint ?? Transform;
        Shot shot;
        if (_shots.Count > 0 && now - _shots[_oldest].FiredAt >= BulletLife)
        {
            shot = _shots[_oldest];
            _oldest = (_oldest + 1) % _shots.Count;
        }
        else
        {
            shot = new Shot(Make());
            _shots.Insert(_oldest, shot);
            _oldest = (_oldest + 1) % _shots.Count;
        }

        shot.FiredAt = now;
        shot.MovedAt = now;
        // A push of one frame on a body of mass 1.
        shot.Velocity = Push * dt;
        shot.Bullet.Transform.Position = muzzle.Position;
        shot.Bullet.Transform.Rotation = muzzle.Rotation;
        shot.Bullet.SetActive(true);
    }

    private GameObject Make() => World.Instantiate(Bullet!, Vector3.Zero, Quaternion.Identity, BlockRoot());

    // The topmost object above the gun: the block that the course moves.
    private Transform? BlockRoot()
    {
        var root = Transform.Parent;
        while (root?.Parent is not null)
        {
            root = root.Parent;
        }

        return root;
    }

    private sealed class Shot(GameObject bullet)
    {
        public GameObject Bullet { get; } = bullet;

        public double FiredAt { get; set; }

        public double MovedAt { get; set; }

        public Vector3 Velocity { get; set; }
    }
}
