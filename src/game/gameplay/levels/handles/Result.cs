namespace Korvel.Addressables;

/// <summary>How a request of the handle with this id ended.</summary>
public readonly record struct Result<T>(int Id, T? Instance, bool IsSuccess)
{
    public static Result<T> Success(int id, T? instance) => new(id, instance, IsSuccess: true);

    public static Result<T> Failure(int id) => new(id, default, IsSuccess: false);
}
