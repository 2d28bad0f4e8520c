/*
 * Adds no members to LazySingleton; T needs a public parameterless constructor.
 */
namespace Orvalis.CrossPromotion;

public abstract class Singleton<T> : LazySingleton<T>
    where T : new();
