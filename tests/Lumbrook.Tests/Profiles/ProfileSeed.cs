namespace Lumbrook.Tests.Profiles;

/// <summary>Child profiles written into a data folder before the application starts, created a day apart in the order given.</summary>
internal static class ProfileSeed
{
    public static readonly DateTimeOffset FirstCreated = new(2025, 3, 1, 9, 0, 0, TimeSpan.Zero);

    public static List<ChildProfile> Write(string folder, params (string Id, string Name, int Age)[] children)
    {
        ProfileDataHandler.DataFolder = folder;
        var written = new List<ChildProfile>();
        for (var i = 0; i < children.Length; i++)
        {
            var (id, name, age) = children[i];
            var child = new ChildProfile(id, name, ProfileManager.DeviceParentName, age, "3A8FD9FF", "5ed22a74be010a00e39d77cf4e895855",
                FirstCreated.AddDays(i))
            {
                LastLogin = FirstCreated,
            };
            Assert.True(ProfileDataHandler.SaveChildProfile(child));
            written.Add(child);
        }
        return written;
    }
}
