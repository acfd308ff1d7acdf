using Avalonia.Controls;
using SkiaSharp;
using Tavrin.Core.Views;
using Tavrin.Domain.Enums;
using Tavrin.Engine;
using Tavrin.LocalServer.Groups;
using Tavrin.LocalServer.Players;
using Tavrin.LocalServer.State;
using Tavrin.Presentation.Groups;
using Tavrin.Services;
using static Tavrin.Benchmarks.Inside.HostedGame;

namespace Tavrin.Benchmarks.Inside;

/// <summary>The largest answer and the largest picture that the game takes, arriving one after the other.</summary>
internal static class Arrivals
{
    // With the longest lines that the server accepts, this many make the group's data just under the answer limit: 4.0 MB.
    private const int LongestLines = 490;

    public static async Task Play(HostedGame game)
    {
        await game.ReachHome();
        game.Server.Transact(world => SeatInGroupOfLongLines(world, world.Players[game.Get<IAccountService>().userId]));
        await game.Restart();
        var picture = await Task.Run(LargestPicture);
        using var pictures = new PictureServer([picture]);
        await Task.Delay(2000);
        var before = Resident("VmRSS");

        // The peak is counted anew from here.
        File.WriteAllText("/proc/self/clear_refs", "5");
        await game.Press("گروه");
        var chat = await game.Sees<GroupChatUI>();
        await game.Until(() => Shown<RecyclingList>(chat).Any(list => list.Count >= LongestLines) && !game.IsWaitingForServer);

        var shown = new RemotePicture { Width = Stage.SurfaceWidth, Height = Stage.SurfaceWidth * 9 / 16 };
        game.Get<Stage>().Children.Add(shown);
        shown.Load(pictures.AddressOf(0));
        await game.Until(() => shown.HasPicture);
        await Task.Delay(500);

        Readings.Send(Figure.ArrivalPeak, Resident("VmHWM"));
        Readings.Send(Figure.ArrivalRise, Resident("VmHWM") - before);
    }

    private static void SeatInGroupOfLongLines(World world, Player player)
    {
        var group = world.Groups().Add(new Group { Title = "یاران دانا", Badge = 2, Description = "دور هم بازی می‌کنیم." });
        List<Player> members = [player, .. world.Players.Where(bot => bot.IsBot && bot.GroupId is null).Take(9)];
        members.ForEach(member => Membership.Add(world, group, member, member == player ? GroupRole.Leader : GroupRole.Member));
        var longest = ChatText.Encode(new string('س', 3990));
        longest = ChatText.Encode(new string('س', 3990 - Math.Max(0, longest.Length - 4000)));

        // Straight into the table, because the server itself keeps a chat much shorter.
        for (var line = 0; line < LongestLines; line++)
        {
            world.Table<GroupEvent>().Add(new GroupEvent
            {
                GroupId = group.Id,
                CreatedAt = world.Now,
                Type = GroupEventType.Message,
                Subject = Mention.Of(members[line % members.Count], group),
                Message = longest,
            });
        }
    }

    /// <summary>A photograph of as many pixels as a picture may have, padded with comments to as many bytes.</summary>
    private static byte[] LargestPicture()
    {
        var side = (int)Math.Sqrt(RemotePicture.MaxPixels);
        using var bitmap = new SKBitmap(side, side);
        var random = new Random(7);
        var pixels = new uint[side * side];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (x, y) = (i % side, i / side);
            pixels[i] = 0xFF000000 | (uint)((x / 16 % 256) << 16) | (uint)((y / 16 % 256) << 8) | (uint)random.Next(64);
        }

        System.Runtime.InteropServices.Marshal.Copy((int[])(object)pixels, 0, bitmap.GetPixels(), pixels.Length);
        var jpeg = new[] { 90, 75, 60, 45, 30, 15 }.Select(quality =>
        {
            using var encoded = bitmap.Encode(SKEncodedImageFormat.Jpeg, quality);
            return encoded.ToArray();
        }).First(encoded => encoded.Length <= RemotePicture.MaxBytes);

        return Pictures.PaddedJpeg(jpeg, 0);
    }
}
