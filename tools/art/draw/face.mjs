// Our own features for the Open Peeps heads: brows, eyes and mouth combine freely, and the eyes can blink.
import { INK, circle, clipped, ellipse, glow, join, line, shape } from './svg.mjs';

/**
 * Each path holds two strokes, the near brow and then the far one, in the same fixed coordinates
 * as the eyes at x 476 and 590.
 */
const brows = {
  level: 'M442 266Q466 246 496 250M570 246Q594 245 612 260',
  raised: 'M442 252Q464 226 496 234M570 230Q596 226 612 246',
  worried: 'M442 270Q474 266 496 246M570 243Q588 260 612 263',
  knitted: 'M442 256Q472 254 498 268M568 266Q590 252 612 253',
  arched: 'M442 268Q468 258 496 264M568 238Q594 222 612 244',
};

/** Each eye is drawn around (x, 300); `side` is -1 for the near eye and 1 for the far one. */
const eyes = {
  open: x => [ellipse(x, 299, 11.5, 18, INK), circle(x + 3.5, 291, 3.8, '#fff')],
  wide: x => [ellipse(x, 296, 14, 22, INK), circle(x + 4, 287, 5, '#fff')],
  // The lid is drawn after the pupil to cut off its top, here and in the narrow eye.
  aside: x => [ellipse(x - 8, 304, 11, 14, INK), line(`M${x - 20} 293Q${x} 285 ${x + 17} 293`, INK, 8)],
  narrow: x => [ellipse(x + 2, 302, 11, 14, INK), line(`M${x - 19} 293Q${x} 286 ${x + 17} 291`, INK, 8)],
  // As y grows downwards, a control point above the ends arches this eye up; the shut one has it
  // below and sags.
  happy: x => line(`M${x - 18} 307Q${x} 278 ${x + 17} 305`, INK, 11),
  shut: x => line(`M${x - 18} 299Q${x} 316 ${x + 17} 298`, INK, 10),
  // The lookup happens when a face is drawn, by which time the table is complete.
  wink: (x, side) => (side < 0 ? eyes.open(x) : eyes.happy(x)),
};

const LAUGH = 'M500 398Q540 408 580 394Q578 448 541 449Q506 447 500 398Z';
const GRIN = 'M502 400Q542 410 580 395Q572 434 541 434Q513 433 502 400Z';
const mouths = {
  smile: lips => line('M511 405Q542 436 575 402', lips, 12),
  small: lips => line('M522 412Q543 427 564 410', lips, 12),
  smirk: lips => line('M514 416Q552 428 578 398', lips, 12),
  flat: lips => line('M520 418Q542 419 565 414', lips, 12),
  down: lips => line('M518 424Q542 405 566 421', lips, 12),
  round: lips => ellipse(543, 421, 15, 19, '#5a1a35', { stroke: lips, strokeWidth: 9 }),
  grin: lips => [shape(GRIN, '#fff'), line(GRIN, lips, 9)],
  // The tongue and the teeth reach beyond the mouth and are clipped to it. The lips follow
  // unclipped, to cover the cut edge.
  laugh: lips => [
    clipped(shape(LAUGH), shape(LAUGH, '#5a1a35'), ellipse(540, 448, 26, 18, '#ff7d94'), ellipse(540, 398, 46, 17, '#fff')),
    line(LAUGH, lips, 9),
  ],
};

/** Brows, eyes, mouth, the tilt of the head in degrees, and how deep the blush is. */
export const moods = {
  neutral: { brows: 'level', eyes: 'open', mouth: 'small', tilt: 0 },
  smile: { brows: 'level', eyes: 'open', mouth: 'smile', tilt: -1, blush: 0.4 },
  grin: { brows: 'raised', eyes: 'open', mouth: 'grin', tilt: -2, blush: 0.4 },
  happy: { brows: 'raised', eyes: 'happy', mouth: 'laugh', tilt: -4, blush: 0.6 },
  calm: { brows: 'level', eyes: 'shut', mouth: 'smile', tilt: 2, blush: 0.4 },
  shy: { brows: 'raised', eyes: 'aside', mouth: 'smile', tilt: 3, blush: 0.95 },
  sly: { brows: 'arched', eyes: 'narrow', mouth: 'smirk', tilt: 1 },
  wink: { brows: 'level', eyes: 'wink', mouth: 'grin', tilt: -3, blush: 0.5 },
  surprised: { brows: 'raised', eyes: 'wide', mouth: 'round', tilt: -2 },
  serious: { brows: 'knitted', eyes: 'open', mouth: 'flat', tilt: 1, blush: 0.1 },
  sad: { brows: 'worried', eyes: 'narrow', mouth: 'down', tilt: 4, blush: 0.1 },
};

/**
 * The side mirrors the stroke: the near lash runs from x 468 to 452, the far one from 598 to 614,
 * both rising outwards.
 */
const lash = (x, side, y) => line(`M${x + side * 8} ${y}q${side * 9} 1 ${side * 16} -8`, INK, 6);

/**
 * The lips are both a colour and a switch: with them come lashes, finer lines for brows and nose,
 * and a fuller blush. Without them the mouth is drawn in ink.
 */
export function face(person, mood, blinking) {
  // Happy eyes are already closed, so a blink leaves them alone. A winking face shuts both eyes.
  const eye = blinking && mood.eyes !== 'happy' ? 'shut' : mood.eyes;
  // A mood without a blush gets 0.25, or 0.175 on a person without lips; a mood's own 0 would be
  // kept.
  const blush = (mood.blush ?? 0.25) * (person.lips ? 1 : 0.7);
  // Later parts cover earlier ones, so the blush lies beneath the features. Lashes sit lower on a
  // shut eye, at 304 instead of 291, to meet its sagging lid.
  return join(
    glow(455, 362, 58, '#ff5c7a', blush),
    glow(600, 356, 28, '#ff5c7a', blush),
    line(brows[mood.brows], INK, person.lips ? 10 : 15),
    [
      [476, -1],
      [590, 1],
    ].map(([x, side]) => [eyes[eye](x, side), person.lips && lash(x, side, eye === 'shut' ? 304 : 291)]),
    line(person.lips ? 'M556 330Q580 358 543 365' : 'M556 324Q590 362 537 366', INK, person.lips ? 9 : 12),
    mouths[mood.mouth](person.lips ?? INK),
  );
}
