/*
 * Adds no members to SelfMadeSingleton; T must derive from SingletonCpro<T>.
 */
namespace Orvalis.CrossPromotion;

public abstract class SingletonCpro<T> : SelfMadeSingleton<T>
    where T : SingletonCpro<T>, new();
