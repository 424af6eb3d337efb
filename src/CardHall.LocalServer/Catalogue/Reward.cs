/*
 * Pairs coins with score; its default value, which the VIP product uses, pays neither.
 */
namespace CardHall.LocalServer.Catalogue;

internal readonly record struct Reward(long Coins, long Score);
