using Vornalink.Music;

namespace Vornalink.Profile;

public sealed partial class ProfileManager
{
    protected internal override void Awake() => BuildTables();

    protected internal override void Start()
    {
        Sounds.ResumeMusic(Engine);
        serializeData.Load();
        var key = member!;
        // The star is the player's own choice from the camp-out, so it only ever shines on one profile.
        if (serializeData.route == key) starAnim.SetActive(true);
        bg.color = bgColors[key];
        circle.color = secondaryColors[key];
        memberName.text = key;
        desc.text = descriptions[key];
        info.text = "DOB: " + dobs[key] + "\nSign: " + signs[key] + "\nRole: " + roles[key];
        memberPhoto.SetSprite(key + "profile");
        GetComponent<ProfileTint>()?.Apply(bgColors[key], secondaryColors[key]);
    }
}
