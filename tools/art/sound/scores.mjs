// The music and the effects. A piece plays its chords once for each verse, and a part may sit some verses out.
import { accompaniment, drums, tune } from './notation.mjs';

// General MIDI programs.
const [PIANO, ELECTRIC_PIANO, CELESTA, GLOCKENSPIEL, VIBRAPHONE, MARIMBA, GUITAR, BASS, HARP, STRINGS, CLARINET, FLUTE, PAD] = [
  0, 4, 8, 9, 11, 12, 24, 32, 46, 49, 71, 73, 89,
];
const BRUSH_KIT = 40;
/**
 * Keys, not programs: on the drum channel the pitch chooses the drum.
 */
const [KICK, RIM, BRUSH, PEDAL_HAT, RIDE, SHAKER] = [36, 37, 38, 44, 51, 70];

/**
 * Climbs the arpeggio and comes back within four beats. Over Dmaj7 the rungs `a` to `e` are D3,
 * A3, C#4, F#4 and A4. The first `d` lasts from 1.5 to 2.5, just until the same key is struck
 * again, and the notes of the second half ring to the bar's end.
 */
const rippling = [
  [0, 'a', 2],
  [0.5, 'b', 1.5],
  [1, 'c', 1],
  [1.5, 'd', 1],
  [2, 'e', 2],
  [2.5, 'd', 1.5],
  [3, 'c', 1],
  [3.5, 'b', 0.5],
];
/**
 * For bars of three beats. The first `c` ends at 2, where the second begins.
 */
const rocking = [
  [0, 'a', 3],
  [0.5, 'b', 2.5],
  [1, 'c', 1],
  [1.5, 'd', 1.5],
  [2, 'c', 1],
];
const waltzing = [
  [0, 'a', 3],
  [1, 'chord', 0.9],
  [2, 'chord', 0.9],
];
const bossa = [
  [0, 'rich', 0.9],
  [1, 'rich', 1.3],
  [2.5, 'rich', 1.3],
];
/**
 * `beats` has to equal the score's meter for the chords to join without a gap or an overlap.
 */
const held = beats => [[0, 'chord', beats]];
const twoFeel = [
  [0, 'root', 1.5],
  [1.5, 'root', 0.5],
  [2, 'fifth', 2],
];
/**
 * The third follows the chord's quality: Am7 gives A1, C2, E2, C2.
 */
const walking = [
  [0, 'root', 1],
  [1, 'third', 1],
  [2, 'fifth', 1],
  [3, 'third', 1],
];

/**
 * `tune` checks the beats of each bar but not the number of bars. This tune has 16, as many as
 * there are chords; a seventeenth would sound over the start of the next verse.
 */
const harbourTune = `
  F#5:1.5 E5:0.5 D5 A4 | C#5:1.5 D5:0.5 E5:2 | D5:1.5 C#5:0.5 B4 F#4 | A4:3 -
  B4:1.5 D5:0.5 F#5 G5 | F#5:1.5 E5:0.5 D5:2 | E5 G5 F#5 D5 | E5:3 -
  B5:1.5 A5:0.5 G5 F#5 | E5:1.5 F#5:0.5 A5:2 | A5:1.5 F#5:0.5 E5 C#5 | D5:2 F#5:2
  G5:1.5 F#5:0.5 E5 B4 | D5:2 E5:2 | F#5 E5 D5:2 | D5:4`;

/**
 * The tune passes from piano to flute in the second verse, where the strings join. Two verses of
 * 64 beats at tempo 76 last about 101 seconds.
 */
const harbourLights = {
  tempo: 76,
  meter: 4,
  verses: 2,
  chords: 'Dmaj7 | A | Bm7 | F#m7 | Gmaj7 | D | Em7 | Asus | Gmaj7 | A | F#m7 | Bm7 | Em7 | Asus | D | D',
  parts: [
    { program: GUITAR, pan: 48, notes: accompaniment(rippling, 56) },
    { program: PIANO, pan: 72, verses: [0], notes: tune(harbourTune, 62) },
    { program: FLUTE, pan: 72, verses: [1], notes: tune(harbourTune, 52) },
    { program: STRINGS, verses: [1], notes: accompaniment(held(4), 34) },
    { program: BASS, notes: accompaniment([[0, 'root', 4]], 56) },
  ],
};

/**
 * Db5 in the tenth bar is the third of Bbm6, the chord beneath it, so a change to either has to
 * suit the other.
 */
const typingTune = `
  -:0.5 A4:0.5 C5:0.5 E5:1.5 D5:0.5 C5:0.5 | A4:3 - | -:0.5 Bb4:0.5 D5:0.5 F5:1.5 E5:0.5 D5:0.5 | E5:2 G4 -
  -:0.5 C5:0.5 E5:0.5 G5:1.5 E5:0.5 C5:0.5 | F5:1.5 E5:0.5 D5:2 | Bb4 D5 F5 A5 | G5:3 -
  A5:1.5 F5:0.5 D5:2 | G5:1.5 F5:0.5 Db5:2 | E5:1.5 C5:0.5 A4 C5 | F5:1.5 E5:0.5 D5:2
  -:0.5 D5:0.5 F5:0.5 D5:0.5 Bb4 A4 | G4 Bb4 E5:2 | F5:4 | -:4`;

/**
 * A part without `drums` takes its position in the list as its MIDI channel, which also seeds its
 * unevenness, so reordering changes the sound slightly. No such part may stand tenth, as channel 9
 * is for drums.
 */
const stillTyping = {
  tempo: 96,
  meter: 4,
  verses: 3,
  chords: 'Fmaj7 | Dm7 | Gm7 | C7 | Am7 | Dm7 | Gm7 | Csus | Bbmaj7 | Bbm6 | Am7 | Dm7 | Gm7 | C7 | F6 | F6',
  parts: [
    { program: GUITAR, pan: 46, notes: accompaniment(bossa, 46) },
    { program: ELECTRIC_PIANO, pan: 76, verses: [0, 2], notes: tune(typingTune, 64) },
    { program: VIBRAPHONE, pan: 76, verses: [1], notes: tune(typingTune, 66) },
    { program: PAD, verses: [2], notes: accompaniment(held(4), 32) },
    { program: BASS, notes: accompaniment(twoFeel, 60) },
    {
      program: BRUSH_KIT,
      drums: true,
      verses: [1, 2],
      notes: drums([
        [0, KICK, 36],
        [0.5, SHAKER, 26],
        [1, RIM, 28],
        [1.5, SHAKER, 26],
        [2.5, RIM, 28],
        [3, SHAKER, 22],
        [3.5, SHAKER, 28],
      ]),
    },
  ],
};

const lanternTune = `
  D5 G5 A5 | B5:2 G5 | E5 G5 B5 | A5:3 | F#5 A5 D5 | G5:2 E5 | C5 E5 G5 | F#5:2 -
  E5 G5 C6 | A5:2 F#5 | D5 F#5 B5 | G5:2 E5 | C5:1.5 D5:0.5 E5 | A4 D5 F#5 | G5:3 | -:3`;

/**
 * Accompaniment and tune are both piano but separate parts, so each has its own channel and pan.
 * The clarinet plays the tune an octave down.
 */
const paperLanterns = {
  tempo: 92,
  meter: 3,
  verses: 3,
  chords: 'G | Em7 | Cmaj7 | D | Bm7 | Em7 | Am7 | D7 | Cmaj7 | D | Bm7 | Em7 | Am7 | D7 | G | G',
  parts: [
    { program: PIANO, pan: 54, notes: accompaniment(waltzing, 44) },
    { program: PIANO, pan: 70, verses: [0, 2], notes: tune(lanternTune, 60) },
    { program: CLARINET, pan: 76, verses: [1], transpose: -12, notes: tune(lanternTune, 56) },
    { program: CELESTA, pan: 84, verses: [2], notes: tune(lanternTune, 40) },
    { program: STRINGS, verses: [1, 2], notes: accompaniment(held(3), 32) },
  ],
};

/**
 * The F4 at the end leads into the G4 of the first bar when the piece repeats. B4 in the
 * fourteenth bar is the same key as Cb5, the minor third of Abm.
 */
const tenderTune = `
  G4 Bb4 Eb5 | D5:2 Bb4 | C5 Eb5 G5 | F5:2 D5 | Eb5:1.5 C5:0.5 Ab4 | G4:2 Bb4 | Ab4 C5 Eb5 | F5:3
  G5:1.5 Ab5:0.5 G5 | F5:2 D5 | Bb5:1.5 G5:0.5 F5 | Eb5:2 G5 | Ab5 G5 F5 | Eb5:1.5 Db5:0.5 B4 | Bb4:3 | -:2 F4`;

const tender = {
  tempo: 72,
  meter: 3,
  verses: 2,
  loop: true,
  chords: 'Eb | Gm7 | Cm7 | Gm7 | Abmaj7 | Eb | Fm7 | Bbsus | Abmaj7 | Bb | Gm7 | Cm7 | Fm7 | Abm | Eb | Bbsus',
  parts: [
    { program: HARP, pan: 48, notes: accompaniment(rocking, 54) },
    { program: PIANO, pan: 72, notes: tune(tenderTune, 60) },
    { program: STRINGS, notes: accompaniment(held(3), 32) },
    { program: FLUTE, pan: 82, verses: [1], notes: tune(tenderTune, 42) },
  ],
};

const jazzTune = `
  E4 G4 B4 D5 | C5 A4 G4:2 | -:0.5 F4:0.5 A4:0.5 C5:0.5 E5 D5 | B4:3 -
  G4 B4 D5 E5 | C#5:1.5 Bb4:0.5 G4:2 | -:0.5 A4:0.5 C5:0.5 E5:0.5 F5 E5 | D5:3 -
  E5:1.5 G5:0.5 E5 C5 | D5:1.5 F5:0.5 D5 Ab4 | G4:0.5 B4:0.5 D5 B4:2 | -:0.5 E5:0.5 G5:0.5 E5:0.5 C#5 Bb4
  A4 F5 E5:0.5 D5:0.5 C5 | B4 A4:0.5 B4:0.5 D5:2 | C5:3 - | -:4`;

/**
 * `swing` moves whatever falls exactly on a half beat: 1.5 becomes 1.66, in the tune, the chords
 * and the ride cymbal alike.
 */
const jazz = {
  tempo: 90,
  meter: 4,
  verses: 2,
  loop: true,
  swing: 0.16,
  chords: 'Cmaj7 | Am7 | Dm7 | G7 | Em7 | A7b9 | Dm7 | G7 | Fmaj7 | Fm6 | Em7 | A7b9 | Dm7 | G7 | C6 | Gsus',
  parts: [
    {
      program: PIANO,
      pan: 54,
      notes: accompaniment(
        [
          [0, 'rich', 1.5],
          [2.5, 'rich', 1],
        ],
        42,
      ),
    },
    { program: PIANO, pan: 70, verses: [0], notes: tune(jazzTune, 68) },
    { program: VIBRAPHONE, pan: 78, verses: [1], notes: tune(jazzTune, 70) },
    { program: BASS, notes: accompaniment(walking, 66) },
    {
      program: BRUSH_KIT,
      drums: true,
      notes: drums([
        [0, RIDE, 30],
        [1, RIDE, 34],
        [1, PEDAL_HAT, 30],
        [1.5, RIDE, 24],
        [2, RIDE, 30],
        [3, RIDE, 34],
        [3, BRUSH, 30],
        [3.5, RIDE, 24],
      ]),
    },
  ],
};

const mysteryTune = `
  E5:2 A5 B5 | C6:1.5 B5:0.5 A5:2 | A5 E5 F5:2 | E5:3 - | D5:2 F5 A5 | C6:1.5 B5:0.5 E5:2 | F5 A5 D5:2 | G#5:3 -
  A5:1.5 G5:0.5 F5 C5 | B4 D5 G5:2 | G5:1.5 E5:0.5 B4 C5 | E5:3 - | F5 E5 D5 B4 | G#4 B4 E5:2 | A4:4 | -:4`;

/**
 * Over Bm7b5 the bass moves from B1 to F2, a flattened fifth, because the figure only names tones
 * and the chord decides their pitch.
 */
const mystery = {
  tempo: 80,
  meter: 4,
  verses: 2,
  loop: true,
  reverb: 95,
  chords: 'Am | Am | Fmaj7 | Fmaj7 | Dm7 | Am | Bm7b5 | E7 | Dm7 | G | Cmaj7 | Fmaj7 | Bm7b5 | E7 | Am | Esus',
  parts: [
    { program: HARP, pan: 46, notes: accompaniment(rippling, 50) },
    { program: CELESTA, pan: 78, verses: [0], notes: tune(mysteryTune, 60) },
    { program: CLARINET, pan: 74, verses: [1], transpose: -12, notes: tune(mysteryTune, 54) },
    { program: PAD, notes: accompaniment(held(4), 36) },
    {
      program: BASS,
      notes: accompaniment(
        [
          [0, 'root', 3],
          [3, 'fifth', 1],
        ],
        54,
      ),
    },
  ],
};

/**
 * Only the three date pieces set `loop`, and each of them ends on a sus chord that leads back to
 * its first.
 */
export const music = {
  'audio/music/harbour-lights.ogg': harbourLights,
  'audio/music/still-typing.ogg': stillTyping,
  'audio/music/paper-lanterns.ogg': paperLanterns,
  'music/date-tender.ogg': tender,
  'music/date-jazz.ogg': jazz,
  'music/date-mystery.ogg': mystery,
};

/** A few notes without bars, at two beats a second; each part is [program, notes]. */
const phrase = (seconds, ...parts) => ({
  tempo: 120,
  meter: 0,
  seconds,
  reverb: 40,
  parts: parts.map(([program, text]) => ({ program, notes: tune(text, 84) })),
});

/**
 * At two beats a second, a length of 0.15 is 0.075 seconds. In `match` five such harp notes fill
 * 0.75 beats, the length of the celesta's rest, so its chord lands with the harp's top note.
 */
export const effects = {
  'audio/effects/match.ogg': phrase(2, [HARP, 'D4:0.15 F#4:0.15 A4:0.15 D5:0.15 F#5:0.15 A5:2'], [CELESTA, '-:0.75 D5+F#5+A5+D6:3']),
  'audio/effects/like.ogg': phrase(0.5, [MARIMBA, 'A5:0.15 D6:0.6']),
  'audio/effects/npc-like.ogg': phrase(0.9, [CELESTA, 'F#5:0.18 A5:0.18 E6:1']),
  'audio/effects/paid-content.ogg': phrase(1.4, [GLOCKENSPIEL, 'D5:0.14 F#5:0.14 A5:0.14 D6:1.5'], [HARP, 'D4+A4:0.42 F#4+D5:2']),
  'audio/effects/paid-message.ogg': phrase(0.9, [VIBRAPHONE, 'A5:0.16 D6+F#6:1.2'], [HARP, 'D5:0.16 A5:1']),
  'audio/effects/click.ogg': { ...phrase(0.12, [MARIMBA, 'D5:0.2']), ceiling: -9 },
};

export const fourBars = phrase(5, [PIANO, 'E4 G4 B4 D5 C5 A4 G4:3'], [PIANO, 'C3+G3+B3:4 A2+E3+G3:5']);

/**
 * Both parts last 10 beats, or 5 seconds, which leaves the final chord one second to ring.
 */
export const jingle = phrase(
  6,
  [CELESTA, 'F#5:0.75 E5:0.25 D5:0.5 A4:0.5 B4:0.75 D5:0.25 F#5:0.5 G5:0.5 E5 A5 D5+F#5+D6:4'],
  [GUITAR, 'D3+A3+F#4:2 G3+B3+D4:2 A2+E3+C#4:2 D3+A3+F#4:4'],
);
