/*
 * Draws a vet's scenes, from the surgery and its patients to a dancing parrot and a house call,
 * and exports them with the person's look, voice and message. The surgery room is built once when
 * the module loads and reused by two photos and the video, so it holds nothing that moves. Motion
 * comes from functions that take t, while stills pass 0 or leave the time out.
 */
import { balconies } from '../draw/buildings.mjs';
import { frame, panelling, pendant, shelf, table, wall, windowOnto } from '../draw/indoors.mjs';
import {
  birds,
  boards,
  clouds,
  cobbles,
  ground,
  hills,
  moon,
  palettes,
  roofs,
  sky,
  sparks,
  stringLights,
  sun,
  tree,
} from '../draw/outdoors.mjs';
import { CREAM, INK, LAMP, at, circle, glow, line, rect, times, turned, wave } from '../draw/svg.mjs';
import { prop, risingNotes, standing, tilted } from '../draw/things.mjs';

const { mint, indigo, sunset } = palettes;
const CLINIC = '#6ab5b0';

const pawPoster = (x, y) => frame(x, y, 170, 200, rect(-85, -100, 170, 200, CREAM), prop('paw-prints', 0, 62, 140));
/**
 * Shared by several scenes, so treat the list as read-only. The window's view uses picture
 * coordinates, not ones relative to the window: the moon at 780, 140 shows because the pane covers
 * 700 to 1010 across and 70 to 410 down.
 */
const surgery = [
  wall(560, CLINIC),
  windowOnto(700, 70, 310, 340, [sky(indigo, 420), moon(780, 140, 30), roofs(440, 110, indigo.near)], { colour: CREAM }),
  pawPoster(170, 220),
  table(560, '#d9b48a'),
];

const STETHOSCOPE = 'M352 540Q300 700 350 800M590 540Q650 640 620 730M590 800Q570 730 620 730Q670 730 660 800';

/**
 * The detail is painted in order: the disc at 356, 822 covers the end of the first tube at 350,
 * 800, so a change to the path's end point must move the disc too.
 */
export default {
  person: {
    outfit: 'ShirtFilled',
    dye: '#3f8fd9',
    skin: '#b87a52',
    hair: 'ShortCurly',
    hairColour: '#2f1f33',
    beard: 'Chin',
    mood: 'grin',
    detail: [line(STETHOSCOPE, INK, 15), circle(356, 822, 30, '#dfe8f7', { stroke: INK, strokeWidth: 11 })],
  },
  backdrop: t => [
    sky(mint, 1150, t, 0),
    clouds(300, 700, '#ffffff', t),
    sun(170, 760, 70),
    hills(1150, 170, mint.far),
    balconies(1010, 1160, 0.62, '#f5c4a0', 2, 3, 2),
    ground(1150, mint.water),
    tree(50, 1220, 1.3, mint.near),
    birds(110, 450, '#27508f', t),
  ],
  photos: {
    parrot: () => [surgery, standing('parrot', 470, 700, 480), tilted('stethoscope', 820, 780, 250, 60)],
    patients: () => [surgery, standing('cat', 220, 720, 340), standing('rabbit', 560, 720, 290), standing('turtle', 880, 730, 290)],
    balcony: () => [
      sky(mint, 810, 0, 0),
      clouds(40, 400, '#ffffff'),
      balconies(540, 1120, 1.18, '#f0b490', 3, 3, 4),
      tree(10, 900, 1.4, mint.near),
      tree(1080, 920, 1.3, mint.near),
    ],
  },
  videos: {
    dance: {
      // Taking the absolute value makes the parrot hop upwards on both halves of the wave and
      // never sink below its resting place: wave values of 0.5 and -0.5 both lift it by 13. The
      // sway uses the same four cycles with a different offset, so lean and hop do not peak
      // together. It pivots at 500, 680, near the feet, inside the hop, so the pivot travels with
      // the bird.
      draw: t => [
        surgery,
        risingNotes(600, 520, t, ['#ff5c8a', '#7c5cff', LAMP]),
        at(0, -26 * Math.abs(wave(t, 0, 4)), 1, turned(11 * wave(t, 0.25, 4), 500, 680, prop('parrot', 500, 710, 460))),
        standing('radio', 880, 720, 230),
      ],
    },
  },
  voice: { en: 'rms', pitch: 1.1, ruPitch: 1.1 },
  messages: {
    witness: {
      en: 'This is Ravi. I am a doctor, I studied for six years, and a bird has just told me to add extra cheese.',
      ru: 'Это Рави. Я врач, я шесть лет учился, и птица только что велела мне добавить побольше сыра.',
    },
  },
  dates: {
    housecall: {
      backgrounds: {
        // The plant and the parrot share a foot line of 1176, close to the top of the panelling at
        // 1450 - 280 = 1170, so they seem to stand on its ledge.
        clinic: () => [
          wall(1450, CLINIC),
          panelling(1450, 280, '#e6efe8'),
          boards(1450, '#6a94a8'),
          windowOnto(680, 470, 340, 520, [sky(indigo, 1000, 0, 140), moon(920, 590, 40), roofs(1010, 170, indigo.near)], { colour: CREAM }),
          pawPoster(170, 520),
          shelf(30, 860, 400, 120, ['lotion-bottle', 'pill', 'microscope']),
          pendant(540, 240, CREAM),
          standing('potted-plant', 110, 1176, 220),
          standing('parrot', 950, 1176, 230),
        ],
        yard: () => [
          sky(sunset, 1420),
          clouds(200, 700),
          roofs(1420, 400, sunset.near),
          balconies(130, 1420, 0.95, '#c98a8f', 2, 4, -1),
          balconies(960, 1420, 0.95, '#dba088', 2, 4, 3),
          cobbles(1420, '#6a5078'),
          tree(540, 1440, 1.3, '#2f6b6a'),
          stringLights(330, 110),
          sparks(1000, 1600),
        ],
      },
      pictures: {
        // The railing is one path: a bar at 690 plus 13 posts from x = 0 to 12 * 90 = 1080. The
        // posts are joined with an empty string because a plain list would put commas between
        // them. It follows the sunflowers and the parrot to stand in front of them.
        reunion: () => [
          sky(mint, 810, 0, 0),
          glow(540, 380, 520, CREAM, 0.9),
          times(7, i => prop('sunflower', 30 + i * 170, 700 + (i % 2) * 70, 340)),
          prop('parrot', 540, 700, 470),
          line(`M0 690H1080${times(13, i => `M${i * 90} 690V810`).join('')}`, INK, 14),
          [
            [250, 250, 130, -16],
            [820, 220, 150, 14],
            [930, 350, 80, 20],
            [130, 330, 70, -10],
          ].map(([x, y, size, degrees]) => tilted('red-heart', x, y, size, degrees)),
        ],
      },
    },
  },
};
