// A small notation for scores. A note is { at, length, pitch, velocity }, timed in beats; a bar has `meter` beats.

const STEPS = { C: 0, D: 2, E: 4, F: 5, G: 7, A: 9, B: 11 };

/** Third, fifth, seventh (or what stands in for it) and the colour note of each kind of chord, in semitones above the root. */
const QUALITIES = {
  '': [4, 7, 12, 14],
  m: [3, 7, 12, 14],
  6: [4, 7, 9, 14],
  m6: [3, 7, 9, 14],
  7: [4, 7, 10, 14],
  maj7: [4, 7, 11, 14],
  m7: [3, 7, 10, 14],
  sus: [5, 7, 10, 14],
  m7b5: [3, 6, 10, 12],
  '7b9': [4, 7, 10, 13],
};

function parse(text) {
  const [, letter, accidental, rest] = text.match(/^([A-G])([#b]?)(.*)$/);
  return [STEPS[letter] + { '#': 1, b: -1, '': 0 }[accidental], rest];
}

function pitchOf(name) {
  const [step, octave] = parse(name);
  return step + 12 * (Number(octave) + 1);
}

/** The pitch of the same name in the octave that starts at `floor`. */
const above = (floor, pitch) => floor + ((((pitch - floor) % 12) + 12) % 12);

const barsOf = text => text.trim().split(/\s*[|\n]\s*/);

/** "E5:2 -:1 C5+E5": pitches or rests with their length in beats (1 if left out). A bar ends at "|" or at the end of a line. */
export const tune =
  (text, velocity = 72) =>
  ({ meter }) =>
    barsOf(text).flatMap((bar, index) => {
      let beat = 0;
      const notes = bar.split(/\s+/).flatMap(word => {
        const [names, written = 1] = word.split(':');
        const [at, length] = [index * meter + beat, Number(written)];
        beat += length;
        return names === '-'
          ? []
          : names.split('+').map(name => ({ at, length, pitch: pitchOf(name), velocity: velocity + Math.min(length, 2) * 3 }));
      });
      if (meter && beat !== meter) throw new Error(`The bar "${bar}" has ${beat} beats, not ${meter}.`);
      return notes;
    });

/** What a figure may play of a chord: the bass, a voicing in the middle of the keyboard, or one rung of a spread arpeggio. */
function tonesOf(symbol) {
  const [root, quality] = parse(symbol);
  const [third, fifth, seventh, colour] = QUALITIES[quality];
  const [bass, low] = [above(33, root), above(43, root)];
  return {
    root: [bass],
    third: [bass + third],
    fifth: [bass + fifth],
    octave: [bass + 12],
    chord: [third, fifth, seventh].map(step => above(53, root + step)),
    rich: [...new Set([third, fifth, seventh, colour].map(step => above(54, root + step)))],
    a: [low],
    b: [low + fifth],
    c: [low + seventh],
    d: [low + 12 + third],
    e: [low + 12 + fifth],
  };
}

/** Plays one figure over each of the score's chords. A step of the figure is [beat, tones, length]. */
export const accompaniment =
  (figure, velocity) =>
  ({ meter, chords }) =>
    barsOf(chords).flatMap((symbol, bar) =>
      figure.flatMap(([beat, tones, length]) =>
        tonesOf(symbol)[tones].map((pitch, i) => ({
          at: bar * meter + beat,
          roll: i * 0.02,
          length,
          pitch,
          velocity: velocity + (beat === 0 ? 6 : 0),
        })),
      ),
    );

/** Plays one bar of drums under each chord. A step is [beat, General MIDI drum, velocity]. */
export const drums =
  figure =>
  ({ meter, chords }) =>
    barsOf(chords).flatMap((_, bar) => figure.map(([beat, pitch, velocity]) => ({ at: bar * meter + beat, length: 0.4, pitch, velocity })));

export const beatsOf = ({ meter, chords }) => barsOf(chords).length * meter;
