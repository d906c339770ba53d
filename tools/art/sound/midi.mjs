/*
 * Turns a score into the bytes of a MIDI file. Each part yields its notes for each verse it plays,
 * timed in beats from the start of the piece. The events of all parts are then sorted into one
 * track, and only at the end do beats become ticks, and ticks the gaps between events.
 */
import { dice } from '../draw/svg.mjs';
import { beatsOf } from './notation.mjs';

const TICKS = 480;
const DRUM_CHANNEL = 9;

/**
 * Seven bits to a byte, highest first, with the top bit set on all but the last: 480 gives 131,
 * 96.
 */
function variableLength(value) {
  const bytes = [value & 127];
  while ((value >>= 7)) bytes.unshift((value & 127) | 128);
  return bytes;
}

/** Delays the second quaver of each beat. */
const swung = (beat, swing = 0) => (beat % 1 === 0.5 ? beat + swing : beat);

function partEvents(score, part, channel, rounds) {
  const events = [
    [0, 0xc0 | channel, part.program],
    [0, 0xb0 | channel, 10, part.pan ?? 64],
    [0, 0xb0 | channel, 91, score.reverb ?? 70],
  ];
  const verses = score.verses ?? 1;
  for (let verse = 0; verse < verses * rounds; verse++) {
    if (part.verses && !part.verses.includes(verse % verses)) continue;
    // The unevenness repeats with the verse, so that a loop's end meets its start.
    const roll = dice(`${channel} ${verse % verses}`);
    // The first verse must not call `beatsOf`, which fails for a phrase without chords; such a
    // score can play one round only.
    const start = verse && verse * beatsOf(score);
    for (const { at, length, pitch, velocity, roll: delay = 0 } of part.notes(score)) {
      const on = start + swung(at, score.swing) + delay + (score.chords ? roll(0, 0.02) : 0);
      // Stops a little early, before the same key can be struck again.
      const off = start + swung(at + length, score.swing) - 0.01;
      const key = pitch + (part.transpose ?? 0);
      events.push([on, 0x90 | channel, key, Math.round(velocity + roll(-5, 5))], [off, 0x80 | channel, key, 0]);
    }
  }
  return events;
}

/** A standard MIDI file that plays the score `rounds` times and then lets it ring for four beats. */
export function midiFile(score, rounds) {
  const tempo = Math.round(60e6 / score.tempo);
  const events = score.parts
    .flatMap((part, i) => partEvents(score, part, part.drums ? DRUM_CHANNEL : i, rounds))
    .sort((a, b) => a[0] - b[0]);
  events.unshift([0, 0xff, 0x51, 3, tempo >> 16, (tempo >> 8) & 255, tempo & 255]);
  events.push([events.at(-1)[0] + 4, 0xff, 0x2f, 0]);

  const ticks = events.map(([beat]) => Math.round(beat * TICKS));
  // Gaps are taken between rounded times, so rounding errors do not add up.
  const track = Buffer.from(events.flatMap(([, ...bytes], i) => [...variableLength(ticks[i] - (ticks[i - 1] ?? 0)), ...bytes]));
  const header = Buffer.from('MThd\0\0\0\x06\0\0\0\x01..MTrk....', 'latin1');
  header.writeUInt16BE(TICKS, 12);
  header.writeUInt32BE(track.length, 18);
  return Buffer.concat([header, track]);
}
