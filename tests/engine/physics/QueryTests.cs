/*
 * Checks rays, sweeps and overlaps against boxes, a sphere and the cat, with hit points and
 * normals worked out by hand. Queries start at Eye or near it, half way up Yard's walls, which
 * stand from y 0 to 1. xUnit makes a new instance for each test case, so the hit list is shared
 * only by the sweeps within one.
 */
using static Plumfall.Tests.Yard;

namespace Plumfall.Tests;

public class QueryTests
{
    private static readonly Vector3 Eye = new(0, 0.5f, 0);

    private readonly List<RaycastHit> _hits = [];

    [Fact]
    public void ARayFindsTheNearestSurfaceOfItsMaskExceptTheOneAroundItsOrigin()
    {
        using var run = new TestRun();
        // This wall covers z -0.3 to 0.7, so the rays start inside it and must pass it over.
        run.Wall(0, 0.2f);
        BoxCollider far = run.Wall(0, 6);
        // Four units deep around z 6, so its near face is at 4.
        far.Transform.LocalScale = new Vector3(1, 1, 4);
        Steered cat = run.Cat(0, 3);

        Assert.True(Physics.Raycast(Eye, Vector3.UnitZ * 7, out RaycastHit hit, float.PositiveInfinity, LayerMask.Of("Wall", "Cat")));
        Assert.Same(cat.Owner, hit.Collider.Owner);
        AssertNear(new Vector3(0, 0.5f, 3 - CatRadius), hit.Point);
        Assert.True(Physics.Raycast(Eye, Vector3.UnitZ, out hit, 9, LayerMask.Of("Wall")));
        Assert.Equal((far, 4, -Vector3.UnitZ), (hit.Collider, MathF.Round(hit.Distance, 3), hit.Normal));
        Assert.False(Physics.Raycast(Eye, Vector3.UnitZ, out _, 3.9f, LayerMask.Of("Wall")));
        // From y 1.5 the ray passes over the walls, 1 high, and the cat, 1.2 high.
        Assert.False(Physics.Raycast(Eye * 3, Vector3.UnitZ, out _, 9, LayerMask.All));

        List<Collider> found = [];
        // The sphere reaches from z 3.38 to 4.02: into the far wall, but short of the cat's back
        // at 3.35.
        Physics.OverlapSphere(new Vector3(0, 0.5f, 3.7f), 0.32f, LayerMask.All, found);
        Assert.Equal([far], found);
    }

    [Fact]
    public void ASweepGivesEveryHitNearestFirstWithItsPointAndNormal()
    {
        using var run = new TestRun();
        run.Wall(0, 5, width: 4).Transform.Rotation = Rotations.FromYaw(45);
        run.Place(0.3f, 0.5f, 2, "SphereCollider: { radius: 0.4, isTrigger: true }");

        Assert.Equal(2, Physics.SphereCastAll(Eye, 0.1f, Vector3.UnitZ, 9, LayerMask.All, _hits));

        // The radii add up to 0.5 and the sphere lies 0.3 to the side, so they touch 0.4 before
        // its centre, at z 1.6. The normal is (-0.3, 0, -0.4) / 0.5.
        AssertNear(new Vector3(0.06f, 0.5f, 1.68f), _hits[0].Point);
        AssertNear(new Vector3(-0.6f, 0, -0.8f), _hits[0].Normal);
        AssertNear(new Vector3(-1, 0, -1).Normalized(), _hits[1].Normal);
        // Half the wall's depth plus the sweep's radius is 0.6, which a face at 45 degrees
        // stretches by the root of 2 along z.
        Assert.Equal(5 - (0.6f * MathF.Sqrt(2)), _hits[1].Distance, 0.001);
    }

    [Theory]
    [InlineData(0.45f)]
    [InlineData(0.55f)]
    public void ASweepThatStartsInAWallHitsItOnlyWhenMovingFurtherIn(float z)
    {
        using var run = new TestRun();
        run.Wall(0, 1);
        Vector3 origin = Eye with { Z = z };

        Assert.Equal(0, Physics.SphereCastAll(origin, 0.1f, new Vector3(1, 0, -1), 0.2f, LayerMask.All, _hits));
        Assert.Equal(1, Physics.SphereCastAll(origin, 0.1f, new Vector3(1, 0, 1), 0.2f, LayerMask.All, _hits));

        AssertNear(Eye with { Z = 0.5f }, _hits[0].Point);
        AssertNear(-Vector3.UnitZ, _hits[0].Normal);
    }

    [Fact]
    public void ASweepNeverMeetsTheSeamOfTwoBoxes()
    {
        using var run = new TestRun();
        run.Wall(0, 1);
        run.Wall(1, 1);

        for (float x = 0; x < 0.7f; x += 0.01f)
        {
            // The seam is at x 0.5, and the starts lie on both sides of it. This sweep begins 0.05
            // short of the face and closes in; the one below begins 0.07 deep and draws away.
            Assert.NotEqual(0, Physics.SphereCastAll(new Vector3(x, 0.5f, 0.3f), 0.15f, new Vector3(2, 0, 1), 0.4f, LayerMask.All, _hits));
            Assert.All(_hits, hit => AssertNear(-Vector3.UnitZ, hit.Normal, 0.05f));
            Assert.Equal(0, Physics.SphereCastAll(new Vector3(x, 0.5f, 0.42f), 0.15f, new Vector3(3, 0, -1), 0.4f, LayerMask.All, _hits));
        }
    }
}
