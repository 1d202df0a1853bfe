/*
 * Decides what fills a lock: a saved currency balance, or rewarded videos for Ad.
 */
namespace _0._1._6;

public enum LockType
{
    Money = 0,
    Copper = 1,
    Silver = 2,
    Gold = 3,
    Ad = 4,
}
