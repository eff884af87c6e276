/*
 * Gives code constants for clip names, so that a misspelt constant fails to compile, whereas a
 * misspelt string is only a lookup without a result. The values are keys that GameAudioManager
 * compares with its children's names, case included, so a child and its constant must be renamed
 * together. A name without a matching child plays nothing and raises no error.
 */
namespace Velmora.Brenhold;

/// <summary>The clips that code plays, by the names of the audio manager's children.</summary>
public static class AudioName
{
    public const string Bianfu = "bianfu";
    public const string Bisai = "bisai";
    public const string Click = "click";
    public const string Cold = "cold";
    public const string Collider = "collider";
    public const string Congratulation = "congratulation";
    public const string Eat = "eat";
    public const string Error = "error";
    public const string Fire = "fire";
    /// <summary>
    /// Unlike its neighbours, this value itself begins with a capital; "flyGold" would be a
    /// different key.
    /// </summary>
    public const string FlyGold = "FlyGold";
    public const string Fruit = "fruit";
    public const string Gaoerfuqiu = "gaoerfuqiu";
    public const string Houzi = "houzi";
    public const string Hulu = "hulu";
    public const string KidCry = "kidCry";
    public const string Liushui = "liushui";
    public const string Mao = "mao";
    public const string Mouse = "mouse";
    public const string Niao = "niao";
    public const string Painiao = "painiao";
    public const string Qiqiu = "qiqiu";
    public const string Rain = "rain";
    public const string Right = "right";
    public const string Saiche = "saiche";
    public const string Shoubiao = "shoubiao";
    public const string Toulan = "toulan";
    public const string Train = "train";
    public const string Wenzi = "wenzi";
    public const string Wuya = "wuya";
    public const string Xiong = "xiong";
    public const string Yang = "yang";
}
