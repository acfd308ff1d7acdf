#!/usr/bin/env python3
"""Plays the real game on a display of its own and kills it, embedded server and all, at random moments.

After each kill every stored record must be whole, the next launch must reach home as the same player, and a purchase that was
under way must have been charged at most once. Then the game's stored login and matches must be the server's: the login one of
the account's sessions, and each cached match the same, round by round and answer by answer, as the server's record of it; the
server's coins must be what its book of their changes sums to, and the coins that the game shows, read off its screen with
the game's own font, the server's.
Needs Xvfb and xdotool.

    tools/kill-test.py [--kills 50] [--seed N] [--display :201] [--game PATH]
"""
import argparse
import base64
import collections
import contextlib
import hashlib
import json
import os
import random
import shutil
import sqlite3
import struct
import subprocess
import sys
import tempfile
import time
from pathlib import Path

from figures import FigureReader, Font

ROOT = Path(__file__).resolve().parent.parent
PATIENCE = 120
RENAME_PRICE = 200

# The window opens at 450 x 800 in the middle of the screen; places are in its own pixels.
SCREEN, WINDOW_LEFT, WINDOW_TOP = "480x900x24", 15, 50
GUEST_BUTTON = (60, 592)
NEW_GAME_BUTTON, RECORD_BUTTON, NAME_BUTTON = (60, 143), (400, 220), (325, 48)
HOME_TAB_MARK = (225, 726)
NAME_FIELD, RENAME_BUTTON, YES_BUTTON = (60, 365), (60, 478), (305, 478)
PLAY_BUTTON = (60, 745)
# The band of the header that holds the figure of the coins, in white on a dark pill left of a picture of a coin. Where the
# window lands on the screen differs a little between launches, so the coin is looked for.
COINS_FIGURE = (0, 20, 200, 46)
# The font that the header draws its figures in.
FIGURE_FONT = ROOT / "app/assets/fonts/Vazirmatn-Bold.ttf"
SAFFRON, WHITE = (0xFF, 0xB9, 0x2E), (0xFF, 0xFF, 0xFF)
PLAYING, QUESTIONS_PER_TURN, IDS_PER_CATEGORY = 0, 3, 1000


def check(condition, complaint):
    if not condition:
        raise AssertionError(complaint)


def wait_for(condition, what, pause=0.05):
    deadline = time.monotonic() + PATIENCE
    while not (found := condition()):
        check(time.monotonic() < deadline, f"waited in vain for {what}")
        time.sleep(pause)
    return found


class Display:
    """A screen whose pixels can be read from a file, with a pointer and a keyboard."""

    def __init__(self, name, folder):
        self.env = {**os.environ, "DISPLAY": name, "WAYLAND_DISPLAY": "", "SDL_AUDIO_DRIVER": "dummy"}
        self.picture = folder / "Xvfb_screen0"
        self.server = subprocess.Popen(
            ["Xvfb", name, "-screen", "0", SCREEN, "-fbdir", folder, "-nolisten", "tcp", "-noreset", "-displayfd", "1"],
            stdout=subprocess.PIPE, stderr=subprocess.DEVNULL)
        check(self.server.stdout.readline(), f"display {name} could not be started")

    def close(self):
        self.server.terminate()
        self.server.wait()

    def do(self, *gesture):
        subprocess.run(["xdotool", *map(str, gesture)], env=self.env, check=True)

    def click(self, place):
        self.do("mousemove", place[0] + WINDOW_LEFT, place[1] + WINDOW_TOP, "click", 1, "mousemove", WINDOW_LEFT + 2, WINDOW_TOP + 2)

    def shows(self, place, colour):
        with self.picture.open("rb") as dump:
            header = struct.unpack(">25I", dump.read(100))
            header_size, row_size, colours = header[0], header[12], header[19]
            dump.seek(header_size + 12 * colours + (place[1] + WINDOW_TOP) * row_size + 4 * (place[0] + WINDOW_LEFT))
            return tuple(reversed(dump.read(3))) == colour

    def figure(self, box):
        """The brightness of the pixels in a box from its left edge up to the picture of a coin, where a figure ends."""
        left, top, right, bottom = box
        with self.picture.open("rb") as dump:
            header = struct.unpack(">25I", dump.read(100))
            header_size, row_size, colours = header[0], header[12], header[19]
            rows, coin = [], right - left
            for y in range(top, bottom):
                dump.seek(header_size + 12 * colours + (y + WINDOW_TOP) * row_size + 4 * left)
                row = dump.read(4 * (right - left))
                rows.append([min(row[i:i + 3]) for i in range(0, len(row), 4)])
                # The coin's rim may be as light as the digits, so the figure is taken to end a little short of its gold.
                coin = min([coin] + [i // 4 for i in range(0, len(row), 4) if row[i + 2] > 200 and row[i] < 120])
        return [row[max(0, coin - 100):max(0, coin - 2)] for row in rows]

    def click_when(self, place, colour, what):
        wait_for(lambda: self.shows(place, colour), what)
        time.sleep(0.4)
        self.click(place)


class Game:
    """The program and its data folder."""

    def __init__(self, program, display, folder):
        self.program, self.display, self.folder = program, display, folder
        self.data, self.log = folder / "data", folder / "game.log"
        self.process = None
        self.reader = FigureReader(Font(FIGURE_FONT))

    def launch(self):
        wait_for(lambda: not self.is_home(), "the old window to go")
        with self.log.open("a") as log:
            self.process = subprocess.Popen([self.program, "--data", self.data], env=self.display.env, stdout=log, stderr=log)

    def kill(self):
        check(self.process.poll() is None, "the game ended by itself")
        self.process.kill()
        self.process.wait()

    def is_home(self):
        return self.display.shows(NEW_GAME_BUTTON, SAFFRON) and self.display.shows(HOME_TAB_MARK, SAFFRON)

    def pending_request(self):
        for path in self.data.glob("Entities/PendingRequest-*.json"):
            with contextlib.suppress(FileNotFoundError):
                return json.loads(path.read_text())["url"].split("/api/v1/")[1].split("?")[0]
        return None

    def last_write(self):
        return (self.data / "server/world.db-wal").stat().st_mtime_ns

    @contextlib.contextmanager
    def world(self):
        """A copy of the server's database, so that recovering the real one is left to the game."""
        with tempfile.TemporaryDirectory() as copy:
            for path in self.data.glob("server/world.db*"):
                shutil.copy(path, copy)
            with contextlib.closing(sqlite3.connect(Path(copy) / "world.db")) as database:
                yield database

    def account(self):
        with self.world() as database:
            guests = [player for player in rows(database, "Player") if player["DeviceHash"]]
        check(len(guests) == 1, f"the device has {len(guests)} accounts")
        return guests[0]

    def preferences(self):
        return {key: json.loads(text) for key, text in json.loads((self.data / "preferences.json").read_text()).items()}

    def login(self):
        return [record["accessToken"] for key, record in self.preferences().items() if key.startswith("OAuthTokens-")]

    def differences(self, right):
        """Where the game's stored login and matches part from the server's records."""
        with self.world() as database:
            player = next(player for player in rows(database, "Player") if player["DeviceHash"])
            sessions = [session for session in rows(database, "Session") if session["PlayerId"] == player["Id"]]
            matches = [match for match in rows(database, "Match")
                       if any(side and side["PlayerId"] == player["Id"] and not side["IsCleared"] for side in (match["First"], match.get("Second")))]
        problems = []
        if (book := player.get("CoinBook")) and book["Opening"] + sum(change["Coins"] for change in book["Changes"]) != player["Coins"]:
            problems.append(f"the server has {player['Coins']} coins, but its book says otherwise: {book}")
        hashes = {base64.b64encode(hashlib.sha256(token.encode()).digest()).decode() for token in self.login()}
        if not hashes or not any(session["AccessHash"] in hashes for session in sessions):
            problems.append(f"the stored login is none of the {len(sessions)} sessions of account {player['Id']}")
        expected = {line for match in matches for line in server_lines(match, player["Id"], right)}
        cached = set()
        for path in self.data.glob("Entities/Game-*.json"):
            with contextlib.suppress(FileNotFoundError):
                cached.update(cached_lines(json.loads(path.read_text())))
        if expected != cached:
            problems.append("the cached matches differ. The server's lines that the game lacks:\n" + "\n".join(sorted(expected - cached))
                            + "\nThe game's lines that the server lacks:\n" + "\n".join(sorted(cached - expected)))
        return problems

    def check_books(self, right):
        """Bots move on their own time, so the game is given a few moments to hear of their latest."""
        deadline = time.monotonic() + 10
        while (problems := self.differences(right)) and time.monotonic() < deadline:
            time.sleep(0.5)
        check(not problems, "\n".join(problems))
        return len(list(self.data.glob("Entities/Game-*.json")))

    def shown_coins(self):
        """The figure of the coins in the header, or None while none can be made out."""
        return self.reader.read(self.display.figure(COINS_FIGURE))

    def check_coins(self):
        """The header may still count up to the figure, so it is given a few moments to settle on the server's."""
        deadline = time.monotonic() + 10
        while True:
            player = self.account()
            book = player.get("CoinBook")
            shown = self.shown_coins()
            if shown == player["Coins"]:
                return shown
            if time.monotonic() > deadline:
                balance = book["Opening"] + sum(change["Coins"] for change in book["Changes"]) if book else player["Coins"]
                latest = ", ".join(f"{change['Coins']:+} {change['Cause']}" for change in book["Changes"][-5:]) if book else "none"
                raise AssertionError(f"coins: game {shown}, server {player['Coins']}, book {balance}; the latest changes in its book: {latest}")
            time.sleep(0.5)

    def check_records(self):
        for path in self.data.glob("Entities/*"):
            json.loads(path.read_text())
        preferences = self.preferences()
        for key, ids in preferences.items():
            if key.endswith(".entitiyList"):
                check(all(f"{key.split('.')[0]}-{listed}" in preferences for listed in ids), f"{key} lists a missing record")
        with self.world() as database:
            check(database.execute("PRAGMA integrity_check").fetchone() == ("ok",), "the server's database is damaged")
        check("Exception" not in self.log.read_text(), "the game logged an exception")


def right_choices():
    """The right choice of every question in the server's bank, by the id that the server gives it."""
    choices = {}
    for path in (ROOT / "Tavrin.LocalServer/Questions/Bank").glob("*.json"):
        category = json.loads(path.read_text())
        for index, question in enumerate(category["questions"]):
            choices[category["id"] * IDS_PER_CATEGORY + index + 1] = question["answer"]
    return choices


def answer(index, choice, is_right):
    return f"{index}:{'-' if choice is None else 'ABCD'[choice]}{'+' if is_right else ''}"


def turn_line(match, round_number, player, finished, answers):
    return f"{match}/{round_number}: player {player} answered {' '.join(answers)}{', done' if finished else ''}"


def reward_line(reward, coins, score, experience):
    return "no reward" if reward is None else f"a reward of {reward[coins]} coins, {reward[score]} score, {reward[experience]} experience"


def server_lines(match, viewer_id, right):
    """A match as its player may see it: the opponent's answers in a round stay covered until the player has played it."""
    number, playing = match["Id"], match["State"] == PLAYING
    sides = [side for side in (match["First"], match.get("Second")) if side]
    viewer = next(side for side in sides if side["PlayerId"] == viewer_id)

    def finished(side, round_number):
        turns = side["Turns"]
        return round_number < len(turns) and sum(step.get("EndedAt") is not None for step in turns[round_number]) == QUESTIONS_PER_TURN

    def uncovered(side, round_number):
        return side is viewer or not playing or finished(viewer, round_number)

    def correct(step):
        return step.get("Choice") is not None and step["Choice"] == right[step["QuestionId"]]

    turn = match["Turn"] if playing else None
    yield f"{number}: {match['Type']} {match['State']}, turn {turn}, {len(match['Rounds'])} rounds"
    for side in sides:
        points = sum(correct(step) for index, steps in enumerate(side["Turns"]) if uncovered(side, index) for step in steps)
        yield f"{number}: player {side['PlayerId']} has {points} points and {reward_line(side.get('Reward'), 'Coins', 'Score', 'Experience')}"
    for index, round_ in enumerate(match["Rounds"]):
        categories = [round_["CategoryId"]] if round_.get("CategoryId") is not None else round_["OfferedCategoryIds"]
        yield f"{number}/{index}: categories {' '.join(map(str, categories))}"
        for side in sides:
            if side is not viewer and index >= len(side["Turns"]):
                continue
            steps = side["Turns"][index] if index < len(side["Turns"]) else []
            # An open third step is left out of what the game is told, since it cannot go on from there.
            shown = [step for position, step in enumerate(steps) if step.get("EndedAt") is not None or position < QUESTIONS_PER_TURN - 1]
            seen = uncovered(side, index)
            answers = [answer(position, step.get("Choice") if seen else None, seen and step.get("EndedAt") is not None and correct(step))
                       for position, step in enumerate(shown)]
            yield turn_line(number, index, side["PlayerId"], finished(side, index), answers)


def cached_lines(game):
    number = game["id"]
    users = [game["firstUser"], game.get("secondUser") if game.get("secondUser", {}).get("id") else None]
    rewards = [game.get("firstUserReward"), game.get("secondUserReward")]
    yield f"{number}: {game['type']} {game['state']}, turn {game.get('gameTurn')}, {len(game['rounds'])} rounds"
    for user, reward in zip(users, rewards):
        if user:
            yield f"{number}: player {user['id']} has {user['points']} points and {reward_line(reward, 'coinsReward', 'receivedScore', 'experienceReward')}"
    rounds = sorted(round_["roundNumber"] for round_ in game["rounds"])
    for round_ in sorted(game["rounds"], key=lambda round_: round_["roundNumber"]):
        yield f"{number}/{round_['roundNumber']}: categories {' '.join(str(category['id']) for category in round_['categories'])}"
        for turn in game["turns"]:
            if turn["roundNumber"] == round_["roundNumber"]:
                answers = [answer(one["index"], one.get("answer"), one["rightAnswered"])
                           for one in sorted(turn["answers"], key=lambda one: one["index"])]
                yield turn_line(number, turn["roundNumber"], turn["userId"], turn["finished"], answers)
    for turn in game["turns"]:
        if turn["roundNumber"] not in rounds:
            yield f"{number}/{turn['roundNumber']}: a turn of player {turn['userId']} outside the rounds"


def rows(database, kind):
    return [json.loads(text) for text, in database.execute("SELECT json FROM rows WHERE kind = ? AND id > 0", (kind,))]


def register(game):
    """Starts as a guest, and then makes that guest a rich regular whom nothing greets at home."""
    game.launch()
    game.display.click_when(GUEST_BUTTON, SAFFRON, "the account screen")
    wait_for(lambda: game.display.shows(PLAY_BUTTON, SAFFRON), "the form for the player's name")
    game.kill()
    player = game.account()
    changes = {
        "Player": {
            "FirstName": "نیلوفر", "LastName": "رحیمی", "Grade": 8, "RenamesLeft": 0,
            "HasCompletedTutorial": True, "HasPlayedFirstGame": True, "CoinBook": None, "Coins": 1_000_000,
        },
        "RewardLedger": {"LastDailyClaim": "2999-01-01T00:00:00"},
    }
    with contextlib.closing(sqlite3.connect(game.data / "server/world.db")) as database, database:
        for kind, change in changes.items():
            row = next(row for row in rows(database, kind) if row["Id"] == player["Id"])
            changed = json.dumps(row | change).encode()
            database.execute("UPDATE rows SET json = ? WHERE kind = ? AND id = ?", (changed, kind, row["Id"]))
    reach_home(game)
    game.check_coins()


def reach_home(game):
    game.launch()
    wait_for(game.is_home, "the home screen")
    check(game.pending_request() is None, "the stored request was not replayed")


def die_launching(game, lots):
    game.kill()
    game.launch()
    time.sleep(lots.uniform(0, 6))
    game.kill()


def die_playing(game, lots):
    """Starts a match or a record game, and clicks about where its buttons, cards, choices and hints are."""
    game.display.click(lots.choice([NEW_GAME_BUTTON, NEW_GAME_BUTTON, RECORD_BUTTON]))
    for _ in range(lots.randrange(20)):
        time.sleep(0.4)
        game.display.click(lots.choice([PLAY_BUTTON, YES_BUTTON, (lots.randrange(30, 420), lots.randrange(150, 780))]))
    time.sleep(lots.uniform(0, 0.3))
    game.kill()


def die_buying(game, lots):
    """Buys a change of name, which is one stored request to pay and another to rename."""
    display = game.display
    display.click(NAME_BUTTON)
    display.click_when(NAME_FIELD, WHITE, "the page for a new name")
    display.do("type", "--delay", 60, f"player{lots.randrange(10**6)}")
    display.click_when(RENAME_BUTTON, SAFFRON, "the rename button")
    wait_for(lambda: not display.shows(NAME_FIELD, WHITE), "the question whether to buy")
    wait_for(lambda: display.shows(YES_BUTTON, SAFFRON), "the yes button")
    time.sleep(0.4)
    written = game.last_write()
    display.click(YES_BUTTON)
    wait_for(lambda: game.pending_request() or game.last_write() != written, "the purchase to be sent", pause=0.0005)

    # The moment that matters most, when the server has charged and the game has not heard, is too short to be hit by luck.
    if lots.random() < 0.6:
        wait_for(lambda: game.last_write() != written, "the server to charge", pause=0.0005)
    time.sleep(lots.choice([0.002, 0.005, 0.02, 0.3]) * lots.random())
    game.kill()


def check_purchase(before, after):
    renames = after["RenamesLeft"] - before["RenamesLeft"] + (after["DisplayName"] != before["DisplayName"])
    check(renames == (0 if before["RenamesLeft"] else 1), f"one purchase gave {renames} changes of name")
    check(before["Coins"] - after["Coins"] == renames * RENAME_PRICE, f"it cost {before['Coins'] - after['Coins']} coins")
    return renames


def run(game, kills, lots):
    register(game)
    login, right = game.login(), right_choices()
    tally = collections.Counter()
    for kill in range(1, kills + 1):
        before = game.account()
        die = lots.choice([die_buying, die_buying, die_playing, die_playing, die_launching])
        die(game, lots)
        game.check_records()
        pending, at_death = game.pending_request(), game.account()
        reach_home(game)
        after = game.account()
        check(game.login() == login and after["Id"] == before["Id"], "the game came back as someone else")
        matches = game.check_books(right)
        game.check_coins()
        tally[die.__name__] += 1
        if die is die_buying:
            tally["purchases"] += check_purchase(before, after)
            if pending == "Shops/BuyRenameAbility":
                tally["replayed after being charged" if at_death["Coins"] < before["Coins"] else "charged by the replay"] += 1
        print(f"{kill:3} {die.__name__:14} pending: {pending or '-':38} coins: {after['Coins']:7}  matches: {matches}", flush=True)
    game.check_records()
    print(f"{kills} kills survived: " + ", ".join(f"{what} {count}" for what, count in sorted(tally.items())))


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--kills", type=int, default=50)
    parser.add_argument("--seed", type=int, default=random.randrange(10**6))
    parser.add_argument("--display", default=":201")
    parser.add_argument("--game", default=ROOT / "Tavrin.Desktop/bin/Debug/net10.0/Tavrin", help="the built program")
    options = parser.parse_args()

    folder = Path(tempfile.mkdtemp(prefix="tavrin-kills-"))
    with contextlib.closing(Display(options.display, folder)) as display:
        game = Game(options.game, display, folder)
        try:
            run(game, options.kills, random.Random(options.seed))
        except (AssertionError, json.JSONDecodeError) as failure:
            shutil.copy(display.picture, folder / "screen.xwd")
            sys.exit(f"Seed {options.seed} failed: {failure}. The data, the log and the screen are in {folder}.")
        finally:
            if game.process:
                game.process.kill()
                game.process.wait()
    shutil.rmtree(folder)


if __name__ == "__main__":
    main()
