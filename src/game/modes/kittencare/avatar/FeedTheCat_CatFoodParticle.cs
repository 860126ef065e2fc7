/// <summary>One piece of food that falls out of the drawn bag.</summary>
public sealed class FeedTheCat_CatFoodParticle : Component
{
    [Authored] private Body2D _rigidbody2D = null!;

    public void SetIsRigidbodyActive(bool isActive) => _rigidbody2D.IsSimulated = isActive;

    public void AddSpawnerForce(float x, float y) => _rigidbody2D.AddImpulse(new Vector2(x, y));

    /// <summary>Turns it about the view axis by up to that many degrees either way.</summary>
    public void TurnAtRandom(float degrees) => Transform.LocalAngles = new Vector3(0, 0, Rng.Range(-degrees, degrees));
}
