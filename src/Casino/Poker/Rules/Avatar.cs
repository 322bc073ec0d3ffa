namespace Vornak.Casino.Poker.Rules;

/// <summary>A look by its item ids, one per kind of item; the last one made is the one held.</summary>
public class Avatar
{
    public static int gender, face, hairstyle, beard, eyewear, clothes, hat, accessories;

    public Avatar(int gender, int face, int hairstyle, int beard, int eyewear, int clothes, int hat, int accessories)
    {
        Avatar.gender = gender;
        Avatar.face = face;
        Avatar.hairstyle = hairstyle;
        Avatar.beard = beard;
        Avatar.eyewear = eyewear;
        Avatar.clothes = clothes;
        Avatar.hat = hat;
        Avatar.accessories = accessories;
    }
}
